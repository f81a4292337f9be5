namespace Quenmark.Game;

/// <summary>A storage that reports whether a write or a deletion took place.</summary>
public interface IReliableSaveStorageWriter
{
    bool TrySetString(string key, string value);

    bool TryDelete(string key);
}
