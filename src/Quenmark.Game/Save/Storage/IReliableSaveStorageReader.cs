namespace Quenmark.Game;

/// <summary>A storage that can tell a failed read from a missing key.</summary>
public interface IReliableSaveStorageReader
{
    bool TryGetString(string key, out string value);
}
