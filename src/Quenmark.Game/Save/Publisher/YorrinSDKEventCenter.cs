namespace Quenmark.Game;

/// <summary>The only way in which sign-in and sign-out reach the rest of the game.</summary>
public sealed class YorrinSDKEventCenter
{
    public readonly Event<LoginResultType> m_onLoginResultEvent = new();
    public readonly Event m_onLogoutEvent = new();

    public void OnDestory()
    {
        m_onLoginResultEvent.Clear();
        m_onLogoutEvent.Clear();
    }
}
