/*
 * Picks a random term from the list when asked; an empty list leaves the label as it was.
 */
namespace Quenmark.Game;

/// <summary>Shows one of a list of tips.</summary>
public sealed class RandomUIHint : Component
{
    [Designer] private List<string> m_hintsList = [];
    [Designer] private LocalizedLabel? m_hintTerm = null;

    public void RandomChangeHint()
    {
        if (m_hintsList.Count > 0)
            m_hintTerm?.Term = m_hintsList[Rng.Range(0, m_hintsList.Count)];
    }
}
