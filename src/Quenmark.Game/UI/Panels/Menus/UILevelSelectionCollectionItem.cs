/*
 * Shows one collectible's icon, or hides it while the level is not yet passed. SetLevelIndex
 * decides from the save data and picks the sprite.
 */
namespace Quenmark.Game;

/// <summary>On the card of a level already passed: whether one of its collectibles was found.</summary>
public sealed class UILevelSelectionCollectionItem : SubView
{
    [Designer] private Image m_imgIcon = null!;

    public void SetActive(bool isActive) => Entity.SetActive(isActive);

    public void SetLevelIndex(int levelIndex, string collectionItemId)
    {
        var saves = GameManager.Instance.GetDataPersistenceManager();
        // Strictly less: with the highest level at 3, level 2 is passed and level 3 is not.
        var isPassed = levelIndex < saves.GetHighestLevelIndex();
        SetActive(isPassed);
        if (!isPassed)
            return;

        m_imgIcon.Sprite = saves.IsCollectionItemCollected(collectionItemId, isFullyUnlocked: true)
            ? Assets.Find<Sprite>("Icon/Item/Icon_" + collectionItemId) ?? StandInIcon(levelIndex, collectionItemId)
            : Assets.Load<Sprite>("Icon/Icon_UncollectedItem");
    }

    /// <summary>
    /// An id containing "Diary", in that exact case, takes its chapter's picture if there is one.
    /// </summary>
    private static Sprite? StandInIcon(int levelIndex, string id) => id.Contains("Diary", StringComparison.Ordinal)
        ? GameManager.Instance.GetLevelManager().GetChapterConfig(levelIndex).imgDiary
            ?? Assets.Load<Sprite>("Icon/Item/Icon_Collection_Diary_Default")
        : Assets.Load<Sprite>("Icon/Item/Icon_Collection_Default");
}
