namespace Quenmark.Game;

/// <summary>Every tutorial card of the game, in the journal's order.</summary>
public sealed class ZurovTutorialDataList : Asset
{
    [Designer] public List<ZurovTutorialData> m_tutorials = [];

    /// <summary>Always unlocked and read.</summary>
    [Designer] public List<ZurovTutorialData> m_defaultTutorials = [];
}
