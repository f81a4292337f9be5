namespace Quenmark.Game;

/// <summary>What happens to the level's keys; each event carries the key's id.</summary>
public sealed class ItemEventCenter
{
    public readonly Event<string> m_onKeyCollected = new();
    public readonly Event<string> m_onKeyUsed = new();

    public void OnDestroy()
    {
        m_onKeyCollected.Clear();
        m_onKeyUsed.Clear();
    }
}
