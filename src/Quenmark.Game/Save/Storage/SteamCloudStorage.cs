namespace Quenmark.Game;

/// <summary>The desktop store's cloud, which this platform lacks: it is never available and keeps nothing.</summary>
public sealed class SteamCloudStorage(SteamSDKWrapper steamSDKWrapper) : ISaveStorage
{
    public const string FileExtension = ".sav";

    private readonly SteamSDKWrapper m_steamSDKWrapper = steamSDKWrapper;

    public static string KeyToFilename(string key) => key.Replace(' ', '_') + FileExtension;

    public void SetString(string key, string value)
    {
    }

    public string GetString(string key) => "";

    public void Delete(string key)
    {
    }

    public bool IsAvailable() => m_steamSDKWrapper.IsCloudSaveAvailable();
}
