namespace Quenmark.Game;

/// <summary>What happens in the title scene, for the panels over it.</summary>
public sealed class TitleSceneEventCenter
{
    public readonly Event m_onCharacterRoomChangeBegin = new();
    public readonly Event m_onCharacterRoomChangeEnd = new();

    /// <summary>A showroom object, and whether it should carry a red dot.</summary>
    public readonly Event<Transform, bool> m_onShowCollectionRedDot = new();

    public readonly Event m_onClearAllCollectionsRedDot = new();

    /// <summary>A collectible is no longer new.</summary>
    public readonly Event m_onCollectionRedDotChange = new();

    public void OnDestory()
    {
        m_onCharacterRoomChangeBegin.Clear();
        m_onCharacterRoomChangeEnd.Clear();
        m_onShowCollectionRedDot.Clear();
        m_onClearAllCollectionsRedDot.Clear();
        m_onCollectionRedDotChange.Clear();
    }
}
