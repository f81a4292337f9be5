/*
 * Fills one card from a level's configuration and starts that level on a click. SetLevelConfig may
 * be called again and again on the same card, as the panel reuses cards between chapters, so each
 * call sets everything anew.
 */
namespace Quenmark.Game;

/// <summary>The card of one level: its picture, its name and its collectibles.</summary>
public sealed class UILevelSelectionLevelItem : SubView
{
    private const string LockedImage = "Image/LevelSelection/Image_LockedLevel";
    private const string DefaultImage = "Image/LevelSelection/Image_LevelSelection_Default";

    [Designer] private LocalizedLabel m_txtSelected = null!;
    [Designer] private LocalizedLabel m_txtDeselected = null!;
    [Designer] private MyButton m_btnSelect = null!;
    [Designer] private Image m_imgLevelThumbnail = null!;
    [Designer] private Transform m_collectionItemsParent = null!;

    private List<UILevelSelectionCollectionItem>? m_levelSelectionCollectionItems;
    private int m_levelIndex;

    /// <summary>
    /// The highest level itself is open: with 4 as the highest, level 4 can be played and level 5
    /// is locked.
    /// </summary>
    private bool IsLocked => GameManager.Instance.GetDataPersistenceManager().GetHighestLevelIndex() < m_levelIndex;

    public void SetActive(bool isActive) => Entity.SetActive(isActive);

    public void SetLevelConfig(LevelCollectionConfig levelConfig, string spriteName, string levelName)
    {
        m_txtSelected.Term = m_txtDeselected.Term = levelName;
        // Set before the thumbnail is chosen, because IsLocked reads it.
        m_levelIndex = levelConfig.LevelIndex;
        m_imgLevelThumbnail.Sprite = IsLocked
            ? Assets.Load<Sprite>(LockedImage)
            : Assets.Find<Sprite>(spriteName) ?? Assets.Load<Sprite>(DefaultImage);

        var icons = m_levelSelectionCollectionItems ??=
            m_collectionItemsParent.Entity.GetAllInChildren<UILevelSelectionCollectionItem>(includeInactive: true);
        var ids = levelConfig.CollectionItemData;
        // The first icon is the model for the others, so the parent must hold at least one.
        while (icons.Count < ids.Count)
            icons.Add(icons[0].Entity.Clone(m_collectionItemsParent).Get<UILevelSelectionCollectionItem>()!);

        for (var i = 0; i < icons.Count; i++)
        {
            // Spare icons are hidden, not destroyed, since the next level on this card may need
            // them.
            if (i < ids.Count)
                icons[i].SetLevelIndex(m_levelIndex, ids[i]);
            else
                icons[i].SetActive(false);
        }
    }

    protected override void AwakeBeforeRegister() => m_btnSelect.Clicked.Add(OnClick);

    private void OnClick()
    {
        // A locked card does nothing when clicked, except in the IsCensoredChinese variant and in
        // development builds.
        if (!IsLocked || DefineHelper.IsCensoredChinese || App.IsDevelopmentBuild)
            GameManager.Instance.GetLevelManager().GoTargetLevel(m_levelIndex);
    }
}
