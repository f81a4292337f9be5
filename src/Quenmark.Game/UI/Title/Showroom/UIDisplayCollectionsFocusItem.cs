namespace Quenmark.Game;

/// <summary>The card that describes the showroom object in focus.</summary>
public sealed class UIDisplayCollectionsFocusItem : SubView
{
    [Designer] private Label? m_textName;
    [Designer] private Label? m_textIntroduction;

    private DisplayItem? m_focusItem;

    public void SetActive(bool active) => Entity.SetActive(active);

    public void SetFocusItem(DisplayItem item)
    {
        m_focusItem = item;
        m_textName?.Text = m_focusItem.GetName();

        // Each line of the diary is a page, and wraps; a gap keeps the pages apart.
        m_textIntroduction?.Text = m_focusItem.GetIntroduction().TrimEnd().Replace("\n", "\n\n");
    }
}
