/*
 * Paints a chapter's child on each icon and passes that chapter to the registered callback on a
 * click. SetChapterConfig stores the chapter first, because the red dot and the click both read
 * it; until then a refresh hides the dot and clicks do nothing. AddClickEvent keeps one callback,
 * so a later call replaces the earlier one.
 */
namespace Quenmark.Game;

/// <summary>The button that leads to the next chapter's room, showing its child.</summary>
public sealed class UITitleSceneCharacterRoomItem : Component
{
    [Designer] private List<Image> m_imgIcons = [];
    [Designer] private MyButton? m_button;
    [Designer] private UIItemRedDot? m_itemRedDot;

    private Action<ChapterConfig>? m_clickCallback;
    private ChapterConfig? m_chapterConfig;

    public void AddClickEvent(Action<ChapterConfig> callback) => m_clickCallback = callback;

    public void SetChapterConfig(ChapterConfig config)
    {
        m_chapterConfig = config;
        foreach (Image icon in m_imgIcons)
            icon.Sprite = config.titleSceneData.IconCharacter;
        RefreshCollectionRedDot();
    }

    /// <summary>
    /// Works from the stored chapter and the save alone, so it has to be called again when either
    /// changes.
    /// </summary>
    public void RefreshCollectionRedDot()
    {
        DataPersistenceManager saves = GameManager.Instance.GetDataPersistenceManager();
        if (m_chapterConfig != null && saves.HasNewCollectionInChapter(m_chapterConfig.ChapterIndex))
            m_itemRedDot?.Show();
        else
            m_itemRedDot?.Hide();
    }

    public void OnClick()
    {
        if (m_chapterConfig != null)
            m_clickCallback?.Invoke(m_chapterConfig);
    }

    protected override void OnCreate() => m_button?.Clicked.Add(OnClick);
}
