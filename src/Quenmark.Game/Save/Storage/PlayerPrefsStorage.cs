namespace Quenmark.Game;

/// <summary>Keeps saves in the preferences, for a device without a usable data folder.</summary>
public sealed class PlayerPrefsStorage : ISaveStorage
{
    public void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    public string GetString(string key) => Preferences.GetString(key);

    public void Delete(string key)
    {
        Preferences.Delete(key);
        Preferences.Save();
    }

    public bool IsAvailable() => true;
}
