/*
 * Keeps the list of chapters that can be visited and offers the one after the current chapter
 * through a single button. Init builds the list from the config and the save,
 * SetCurrentCharacterRoom picks the room to start in, and a click or the switch key asks
 * TitleSceneController for the next. The button is refreshed when a room change begins or a red
 * dot changes.
 */
namespace Quenmark.Game;

/// <summary>Steps through the rooms of the chapters that the player has reached.</summary>
public sealed class UITitleSceneCharacterRoomControllerItem : Component
{
    [Designer] private List<UITitleSceneCharacterRoomItem> m_uiTitleSceneCharacterRoomItems = [];

    private readonly List<ChapterConfig> m_chapterTitleSceneDatas = [];
    private QuenmarkCharacterInputActions? m_inputActions;

    private static GameManager Game => GameManager.Instance;

    /// <summary>
    /// Lists the chapters by the save as it is now; called again whenever another save has been read.
    /// </summary>
    public void Init()
    {
        CommonConfig config = Game.GetConfigManager().GetCommonConfig();
        int reach = Game.GetDataPersistenceManager().GetHighestLevelIndex() + 1;
        m_chapterTitleSceneDatas.Clear();
        // The first config entry is left out, and a chapter counts as reached one level early:
        // with a highest level index of 4, reach is 5, so a chapter starting at 5 is listed and
        // one starting at 6 is not.
        m_chapterTitleSceneDatas.AddRange(config.ChapterConfig.Take(config.ChapterCount).Skip(1).Where(chapter =>
            chapter.MinLevelBuildIndex != 0 && chapter.MinLevelBuildIndex <= reach && HasRoom(chapter)));
        foreach (UITitleSceneCharacterRoomItem item in m_uiTitleSceneCharacterRoomItems)
            item.AddClickEvent(OnClickTitleSceneCharacterRoom);
    }

    public void SetCurrentCharacterRoom()
    {
        ChapterConfig? chapter =
            Game.GetLevelManager().GetChapterConfig(Game.GetDataPersistenceManager().GetLevelIndex());
        // When the saved level has no chapter with a room, a listed one is drawn at random. An
        // empty list gives null, and the room stays as it is.
        if (chapter == null || !HasRoom(chapter))
            chapter = m_chapterTitleSceneDatas.ElementAtOrDefault(Rng.Range(0, m_chapterTitleSceneDatas.Count));

        TitleSceneController title = TitleSceneController.Instance;
        if (chapter != null && chapter != title.GetCurrentChapterConfig())
            title.SetChapterConfig(chapter, directMoving: true);
        // Called directly as well, because no change event comes when the chapter is already the
        // current one.
        UpdateCharacterRoomItems();
    }

    public void UpdateCharacterRoomItems()
    {
        int count = m_chapterTitleSceneDatas.Count;
        for (int i = 0; i < m_uiTitleSceneCharacterRoomItems.Count; i++)
            m_uiTitleSceneCharacterRoomItems[i].Entity.SetActive(i == 0 && count > 1);
        if (count <= 1)
            return;

        ChapterConfig? current = TitleSceneController.Instance.GetCurrentChapterConfig();
        // Wraps around: with 3 chapters, index 2 leads to (2 + 1) % 3 = 0. A current chapter that
        // is not listed gives -1, and so the first one.
        int next = (m_chapterTitleSceneDatas.FindIndex(chapter => chapter == current) + 1) % count;
        m_uiTitleSceneCharacterRoomItems.FirstOrDefault()?.SetChapterConfig(m_chapterTitleSceneDatas[next]);
    }

    protected override void OnCreate()
    {
        m_inputActions = new QuenmarkCharacterInputActions();
        TitleSceneEventCenter events = TitleSceneController.Instance.GetEventCenter();
        events.m_onCharacterRoomChangeBegin.Add(UpdateCharacterRoomItems);
        events.m_onCollectionRedDotChange.Add(UpdateCharacterRoomItems);
    }

    protected override void OnEnable() => m_inputActions?.UI.Enable();

    protected override void OnDisable() => m_inputActions?.UI.Disable();

    protected override void OnDestroy()
    {
        // Events is null once the title scene is gone, and there is then nothing to unsubscribe
        // from.
        TitleSceneController.Events?.m_onCharacterRoomChangeBegin.Remove(UpdateCharacterRoomItems);
        TitleSceneController.Events?.m_onCollectionRedDotChange.Remove(UpdateCharacterRoomItems);
    }

    protected override void PhysicsStep()
    {
        if (m_chapterTitleSceneDatas.Count > 1 && m_inputActions?.UI.SwitchCharacter.IsPressed == true)
            m_uiTitleSceneCharacterRoomItems.FirstOrDefault()?.OnClick();
    }

    private static bool HasRoom(ChapterConfig chapter) => chapter.titleSceneData.TitleSceneRoomIndex >= 0;

    /// <summary>
    /// Not direct, so a request made while the camera is still travelling is dropped.
    /// </summary>
    private static void OnClickTitleSceneCharacterRoom(ChapterConfig config) =>
        TitleSceneController.Instance.SetChapterConfig(config, directMoving: false);
}
