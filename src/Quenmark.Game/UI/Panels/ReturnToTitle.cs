namespace Quenmark.Game;

/// <summary>Lets a scene's own events, such as a timeline's end, lead back to the title.</summary>
public sealed class ReturnToTitle : Component
{
    [Designer] private int m_titleSceneIndex = 0;

    private bool m_isOnMyWay;

    public void GoToTitle()
    {
        if (m_isOnMyWay)
            return;

        m_isOnMyWay = true;
        GameManager.Instance.GetLevelManager().GoTargetLevel(m_titleSceneIndex);
    }
}
