namespace Quenmark.Game;

/// <summary>The steps of a scene change that outlive any one level.</summary>
public sealed class LevelEventCenter
{
    /// <summary>A level load, never a cut-scene's, has brought its scene in.</summary>
    public readonly Event<string> m_onSceneLoaded = new();

    /// <summary>Any scene change begins.</summary>
    public readonly Event m_onLevelEnd = new();

    /// <summary>The cover has faded and play can begin.</summary>
    public readonly Event m_onLevelStart = new();

    public void OnDestory()
    {
        m_onLevelEnd.Clear();
        m_onSceneLoaded.Clear();
    }
}
