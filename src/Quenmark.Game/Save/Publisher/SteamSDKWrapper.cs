/*
 * Gives fixed answers in place of a store: Initialization reports failure, the user queries give
 * null, and only the app id depends on the build.
 */
namespace Quenmark.Game;

/// <summary>
/// Answers for the desktop store, which this platform lacks: no user, no cloud, and commands do nothing.
/// </summary>
public sealed class SteamSDKWrapper
{
    public const uint DemoAppId = 1001;
    public const uint GoalAppId = 1000;

    public bool m_isEnable;

    private readonly SteamSDKEventCenter m_eventCenter = new();

    public bool Initialization()
    {
        // Resets the public field, which IsEnable reports as it stands; IsInitialized is false
        // whatever the field holds.
        m_isEnable = false;
        Log.Info("[SteamSDKWrapper] Steam SDK is not supported on this platform.");
        return false;
    }

    public bool IsInitialized() => false;

    public bool IsEnable() => m_isEnable;

    /// <summary>
    /// A real object, so listeners can subscribe without a null check.
    /// </summary>
    public SteamSDKEventCenter GetEventCenter() => m_eventCenter;

    public string? GetUserID() => null;

    public string? GetUserName() => null;

    public bool IsCloudSaveAvailable() => false;

    public uint GetAppId() => DefineHelper.IsDemo ? DemoAppId : GoalAppId;

    public void RunCallbacks()
    {
    }

    public void Shutdown()
    {
    }

    public void AddToWishList()
    {
    }

    public void UnlockAchievement(string achievementApiName)
    {
    }
}
