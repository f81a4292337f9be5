namespace Quenmark.Game;

/// <summary>Somewhere that keeps texts under keys.</summary>
public interface ISaveStorage
{
    void SetString(string key, string value);

    /// <summary>The empty text when the key holds nothing.</summary>
    string GetString(string key);

    void Delete(string key);

    bool IsAvailable();
}
