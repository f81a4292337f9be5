namespace Quenmark.Game.Tests;

/// <summary>A storage of one text, whose reads and writes a test can spoil.</summary>
internal sealed class MemoryStorage : ISaveStorage, IReliableSaveStorageReader, IReliableSaveStorageWriter
{
    public string Text { get; set; } = "";

    public bool CanRead { get; set; } = true;

    /// <summary>What is really stored for a text; null refuses the write.</summary>
    public Func<string, string?> OnWrite { get; set; } = text => text;

    public bool IsAvailable() => true;

    public bool TryGetString(string key, out string value)
    {
        value = CanRead ? Text : "";
        return CanRead;
    }

    public bool TrySetString(string key, string value)
    {
        string? stored = OnWrite(value);
        Text = stored ?? Text;
        return stored != null;
    }

    public bool TryDelete(string key) => TrySetString(key, "");

    public string GetString(string key) => throw new NotSupportedException("The reporting form must be preferred.");

    public void SetString(string key, string value) => GetString(key);

    public void Delete(string key) => GetString(key);
}
