/*
 * Decides once, at start, whether the object is active. A reverted object that ends up shown also
 * has its whole subtree activated, whatever state each descendant was in.
 */
namespace Quenmark.Game;

/// <summary>Hides its object in the censored language or, reverted, shows it only there.</summary>
public sealed class HideGameobjectInCensoredMode : Component
{
    [Designer] public bool m_isReverted;

    private readonly List<Entity> m_grandchildrenGameObjectList = [];

    protected override void Start()
    {
        // Censored and not reverted compares true with false, so the object is hidden; uncensored
        // and not reverted compares false with false, so it is shown.
        bool isShown = GameLanguages.IsCensored == m_isReverted;
        Entity.SetActive(isShown);
        if (!isShown || !m_isReverted)
            return;

        CollectDescendants(Transform);
        foreach (Entity descendant in m_grandchildrenGameObjectList)
            descendant.SetActive(true);
    }

    private void CollectDescendants(Transform parent)
    {
        foreach (Transform child in parent.Children)
        {
            m_grandchildrenGameObjectList.Add(child.Entity);
            CollectDescendants(child);
        }
    }
}
