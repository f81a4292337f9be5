/*
 * Builds a row for each unlocked card whenever the journal is shown, and displays the chosen card
 * beside them. Show calls RebuildList, which hands OnTutorialSelected to the rows as their
 * callback, so a click and the automatic first choice take the same path. That path shows the
 * card, marks it as read and then refreshes the rows' dots and markers.
 */
namespace Quenmark.Game;

/// <summary>The journal: every card seen so far, to be read again.</summary>
public sealed class UITutorialCollectionPanel : TopView
{
    [Designer] public MyButton? m_closeButton;
    [Designer] public Transform? m_tutorialListContainer;

    /// <summary>A hidden row inside the panel, of which the real rows are copies.</summary>
    [Designer] public Entity? m_tutorialListItemPrefab;
    [Designer] public LocalizedLabel? m_detailTitle;
    [Designer] public LocalizedLabel? m_detailText;
    [Designer] public Image? m_detailImage;
    [Designer] public Entity? m_goContent;
    [Designer] public Entity? m_goEmptyTip;

    private readonly List<UITutorialListItem> m_tutorialListItems = [];
    private ZurovTutorialData? m_selectedTutorialData;

    private static TutorialManager? Tutorials => WorldModel.Existing?.GetTutorialManager();

    public override void Show()
    {
        base.Show();
        if (Tutorials is { } tutorials)
            RebuildList(tutorials);
    }

    protected override void AwakeBeforeRegister()
    {
        m_tutorialListItemPrefab?.SetActive(false);
        m_closeButton?.Clicked.Add(OnClickClose);
    }

    private void RebuildList(TutorialManager tutorials)
    {
        // Show can run more than once, so the old rows go first; otherwise each opening would add
        // another set.
        m_tutorialListItems.ForEach(row => row.Entity.Destroy());
        m_tutorialListItems.Clear();

        List<ZurovTutorialData> cards = tutorials.GetUnlockedTutorials();
        m_goContent?.SetActive(cards.Count > 0);
        m_goEmptyTip?.SetActive(cards.Count == 0);
        if (cards.Count == 0)
            return;

        foreach (ZurovTutorialData card in cards)
        {
            Entity? copy = m_tutorialListItemPrefab?.Clone(m_tutorialListContainer);
            // The template was hidden in AwakeBeforeRegister, so its copy is switched on
            // explicitly.
            copy?.SetActive(true);
            if (copy?.Get<UITutorialListItem>() is not { } row)
                continue;

            row.Setup(card, tutorials.GetTutorialState(card.m_tutorialId), OnTutorialSelected);
            m_tutorialListItems.Add(row);
        }

        // Called once the rows exist, so that the first one gets its marker. It also marks the
        // first card as read without a click.
        OnTutorialSelected(cards[0]);
        m_tutorialListItems.FirstOrDefault()?.SetFirstSelected();
    }

    private void OnTutorialSelected(ZurovTutorialData card)
    {
        m_selectedTutorialData = card;
        card.ShowOn(m_detailTitle, m_detailText, m_detailImage);
        if (Tutorials is not { } tutorials)
            return;

        // Must come before the loop, which reads the states afresh and so clears this card's dot
        // at once.
        tutorials.MarkTutorialAsRead(card.m_tutorialId);
        foreach (UITutorialListItem row in m_tutorialListItems)
            row.UpdateState(tutorials.GetTutorialState(row.GetTutorialId()), m_selectedTutorialData);
    }
}
