/*
 * Pages through the chapters and reuses one growing list of cards for them all. Init opens the
 * chapter of the saved level and chooses the first focus. Both the page buttons and the input
 * actions go through TurnPage, which checks the range, and then SetChapterIndex, which updates the
 * title, the page buttons and the cards. AwakeBeforeRegister hides the start panel and turns on
 * the panel's own input actions; OnClose undoes both.
 */
namespace Quenmark.Game;

/// <summary>The levels of one chapter at a time, for playing again any that has been reached.</summary>
public sealed class UILevelSelectionPanel : TopView
{
    [Designer] private LocalizedLabel m_txtChapterTitle = null!;
    [Designer] private MyButton m_btnClose = null!;
    [Designer] private MyButton m_btnPreviousChapter = null!;
    [Designer] private MyButton m_btnNextChapter = null!;
    [Designer] private Transform m_levelItemListParent = null!;

    /// <summary>
    /// Card i stands for level MinLevelBuildIndex + i of the chapter shown. Cards past the
    /// chapter's last level stay in the list, hidden.
    /// </summary>
    private readonly List<UILevelSelectionLevelItem> m_levelItems = [];
    private QuenmarkCharacterInputActions m_inputActions = null!;
    private int m_currentSelectedChapterIndex;

    private static UIManager Panels => GameManager.Instance.UIManager;

    private static LevelManager Levels => GameManager.Instance.GetLevelManager();

    private bool HasPreviousChapter => m_currentSelectedChapterIndex > 1;

    /// <summary>
    /// Pages start at 1 and end one below the count: with a count of 5 they run from 1 to 4.
    /// </summary>
    private bool HasNextChapter => m_currentSelectedChapterIndex < Levels.GetChapterAcount() - 1;

    public override void Init(UINameEnum uiName)
    {
        // The first child is the model that RefreshCards clones, so it must be in the list before
        // SetChapterIndex runs.
        m_levelItems.Add(m_levelItemListParent.Children[0].Entity.Get<UILevelSelectionLevelItem>()!);
        // A saved level below 1 opens the chapter of level 1.
        var level = Math.Max(1, GameManager.Instance.GetDataPersistenceManager().GetLevelIndex());
        var chapter = Levels.GetChapterConfig(level);
        SetChapterIndex(chapter.ChapterIndex);

        // Level 7 in a chapter that starts at 5 is card 2. This has to follow SetChapterIndex,
        // which makes the cards. If no card matches, the first one is taken only when there is no
        // next chapter.
        if (m_levelItems.ElementAtOrDefault(level - chapter.MinLevelBuildIndex) is { } saved)
            m_firstSelecetdObj = saved.Entity;
        else if (!HasNextChapter)
            m_firstSelecetdObj = m_levelItems[0].Entity;
        // Called last, so that the cards and m_firstSelecetdObj are ready for the base.
        base.Init(uiName);
    }

    public override void OnClose()
    {
        // These events belong to the UIManager, so the handlers must come off with the panel.
        Panels.EventCenter.m_onPausePerformed.Remove(OnBack);
        Panels.EventCenter.m_onCancelPerformed.Remove(OnBack);
        Panels.EventCenter.m_onHideStartPanel.Raise(false);
        m_inputActions.Disable();
        base.OnClose();
    }

    protected override void AwakeBeforeRegister()
    {
        base.AwakeBeforeRegister();
        Panels.EventCenter.m_onPausePerformed.Add(OnBack);
        Panels.EventCenter.m_onCancelPerformed.Add(OnBack);
        Panels.EventCenter.m_onHideStartPanel.Raise(true);
        m_btnClose.Clicked.Add(OnBack);
        m_btnPreviousChapter.Clicked.Add(() => TurnPage(-1));
        m_btnNextChapter.Clicked.Add(() => TurnPage(1));

        m_inputActions = new QuenmarkCharacterInputActions();
        m_inputActions.Enable();
        m_inputActions.UI.PreviousChapter.Performed.Add(_ => TurnPageByAction(-1));
        m_inputActions.UI.NextChapter.Performed.Add(_ => TurnPageByAction(1));
    }

    private void OnBack() => CloseSelf(true);

    private void TurnPage(int step)
    {
        // The only range check on paging, since SetChapterIndex takes any number it is given.
        if (step > 0 ? HasNextChapter : HasPreviousChapter)
            SetChapterIndex(m_currentSelectedChapterIndex + step);
    }

    private void TurnPageByAction(int step)
    {
        TurnPage(step);
        // A shorter chapter may have hidden the card that had the focus. The focus then goes to
        // the first card, but only while selection is in use.
        if (Panels.IsUsingSelectedGameObject() && Selection.Current is not { ActiveInHierarchy: true })
            Panels.SetSelectedGameObject(m_levelItems[0].Entity);
    }

    private void SetChapterIndex(int chapterIndex)
    {
        m_currentSelectedChapterIndex = chapterIndex;
        // The number is part of the term, as in "UI/ChapterTitle2", so each chapter has its own
        // title text.
        m_txtChapterTitle.Term = UILevelSelectionChapterItem.ChapterTitleTerm + chapterIndex;
        UpdatePager();
        if (Levels.GetChapterConfigByChapterIndex(chapterIndex) is { } chapter)
            RefreshCards(chapter);
    }

    private void UpdatePager()
    {
        var (previous, next) = (m_btnPreviousChapter.Entity, m_btnNextChapter.Entity);
        // Read before the buttons are switched, as hiding the selected one could change the
        // selection. A focused button that is about to vanish hands the focus to the other.
        var selected = Selection.Current;
        previous.SetActive(HasPreviousChapter);
        next.SetActive(HasNextChapter);
        if (selected == previous && !HasPreviousChapter)
            Panels.SetSelectedGameObject(next);
        else if (selected == next && !HasNextChapter)
            Panels.SetSelectedGameObject(previous);
    }

    private void RefreshCards(ChapterConfig chapter)
    {
        // The name list sets how many levels there are, so LevelImageKey must have at least as
        // many entries.
        var count = chapter.LevelNameKey.Count;
        while (m_levelItems.Count < count)
            m_levelItems.Add(m_levelItems[0].Entity.Clone(m_levelItemListParent).Get<UILevelSelectionLevelItem>()!);

        for (var i = 0; i < m_levelItems.Count; i++)
        {
            m_levelItems[i].SetActive(i < count);
            if (i >= count)
                continue;

            var collectibles = Levels.GetLevelCollectionConfig(chapter.MinLevelBuildIndex + i);
            m_levelItems[i].SetLevelConfig(collectibles, chapter.LevelImageKey[i], chapter.LevelNameKey[i]);
        }
    }
}
