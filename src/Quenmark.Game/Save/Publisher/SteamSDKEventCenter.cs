namespace Quenmark.Game;

/// <summary>The desktop store's events, which nothing raises on this platform.</summary>
public sealed class SteamSDKEventCenter
{
    public readonly Event m_onSteamInitialized = new();
    public readonly Event m_onSteamShutdown = new();
    public readonly Event<bool> m_onGameOverlayActivated = new();

    public void OnDestory()
    {
        m_onSteamInitialized.Clear();
        m_onSteamShutdown.Clear();
        m_onGameOverlayActivated.Clear();
    }
}
