/*
 * Answers the save checks of DisplayItem from a list of pages in place of one item id. The diary
 * counts as new while at least one page is new, and looking at it clears the mark of each page at
 * once.
 */
namespace Quenmark.Game;

/// <summary>The diary: always on its shelf, and readable as far as its pages have been found.</summary>
public sealed class DisplayItemDairy : DisplayItem
{
    private const string MissingPageTerm = "Item/Collection_Tip_Dairy";

    [Designer] private List<DisplayItemDairyData> m_dairydata = [];

    public override void CheckActive() => Entity.SetActive(true);

    public override bool IsNewItem() => m_dairydata.Exists(page => Saves.IsNewCollection(page.ItemId));

    public override void RemoveNewItem()
    {
        foreach (DisplayItemDairyData page in m_dairydata)
            Saves.RemoveNewCollection(page.ItemId);
        ShowRedDot(false);
    }

    /// <summary>
    /// Builds one line per page in list order: with only the first of two pages found, that is its
    /// text, then the missing-page tip, each followed by a newline.
    /// </summary>
    public override string GetIntroduction() => string.Concat(m_dairydata.Select(page =>
        Localization.Translate(
            Saves.IsCollectionItemCollected(page.ItemId, true) ? page.Introduction : MissingPageTerm) + "\n"));
}
