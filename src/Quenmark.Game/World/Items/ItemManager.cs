/*
 * Records by id what was interacted with and used in the level, and which keys and obstacles the
 * level holds. Keys and blocks register first; AddItemToInteractedList and UseItem then raise key
 * events only for registered keys. Collectibles bypass the level's set and go to the saves, where
 * the chapter questions look them up too. Initialization must run before a key is collected or
 * used, because it creates the event center.
 */
using System.Text.RegularExpressions;

namespace Quenmark.Game;

/// <summary>Keeps the books on the level's items, and answers questions about a chapter's collectibles.</summary>
public sealed partial class ItemManager : Component
{
    public const string DiaryName = "Diary";

    private readonly List<IItem> m_items = [];
    private readonly HashSet<string> m_currentLevelInteractedItemList = [];
    private readonly List<string> m_obstacles = [];
    /// <summary>
    /// Not readonly, because restoring a checkpoint replaces the whole list.
    /// </summary>
    private List<string> m_usedItemList = [];
    /// <summary>
    /// Holds no empty or repeated ids and stays sorted by the first number in each.
    /// </summary>
    private List<string> m_keyIdList = [];

    public ItemEventCenter ItemEventCenter { get; private set; } = null!;

    /// <summary>
    /// Who last took the effect item. It outlasts the level, since the save names nobody and a checkpoint is only
    /// restored within a run.
    /// </summary>
    public CharacterNameEnum? EffectTaker { get; set; }

    private static DataPersistenceManager Saves => GameManager.Instance.GetDataPersistenceManager();
    private static AchievementManager Achievements => GameManager.Instance.GetAchievementManager();

    /// <summary>The first run of digits; a text without one sorts last.</summary>
    public static long GetFirstNumber(string text)
    {
        if (Digits().Match(text) is not { Success: true } digits)
            return long.MaxValue;

        // A run of digits too large for a long, such as twenty nines, fails here and sorts last,
        // like a text without digits.
        if (long.TryParse(digits.Value, out long number))
            return number;

        Log.WarningOnce($"[ItemManager] The number in the key id {text} is too long to sort by.");
        return long.MaxValue;
    }

    public void Initialization() => ItemEventCenter = new ItemEventCenter();

    /// <summary>
    /// Clears progress but keeps the registered keys and obstacles; OnLevelEnd drops those as well.
    /// </summary>
    public void OnLevelSuccess()
    {
        m_currentLevelInteractedItemList.Clear();
        m_usedItemList.Clear();
    }

    public void OnLevelEnd()
    {
        OnLevelSuccess();
        m_keyIdList.Clear();
        m_obstacles.Clear();
    }

    public void AddItem(IItem item) => m_items.Add(item);

    /// <summary>
    /// Both places are needed: collectibles are recorded in the saves, other items in the level's
    /// set.
    /// </summary>
    public bool IsItemInteracted(string itemId) =>
        Saves.IsCollectionItemCollected(itemId, isFullyUnlocked: false)
        || m_currentLevelInteractedItemList.Contains(itemId);

    public void AddItemToInteractedList(IItem item)
    {
        string id = item.GetItemId();
        if (item.GetItemType() == ItemType.Collection)
        {
            Saves.AddCollectionItem(id);
            Achievements.TryUnlockForCollection(id);
            return;
        }

        m_currentLevelInteractedItemList.Add(id);
        // The set swallows a repeated id, but the event is still raised for it, so listeners must
        // tolerate repeats.
        if (m_keyIdList.Contains(id))
            ItemEventCenter.m_onKeyCollected.Raise(id);

        // With obstacles A and B, pushing A fails the test on B, and pushing B then passes.
        // Requiring the id to be an obstacle also rules out an empty list, for which TrueForAll is
        // true.
        if (m_obstacles.Contains(id) && m_obstacles.TrueForAll(m_currentLevelInteractedItemList.Contains))
            Achievements.TryUnlockForPushAllObstaclesAway();
    }

    public bool IsItemUsed(string itemId) => m_usedItemList.Contains(itemId);

    /// <summary>
    /// The first use of an id counts and repeats are ignored. Items other than keys are only
    /// listed; keys are also written to the saves and announced.
    /// </summary>
    public void UseItem(string itemId)
    {
        if (IsItemUsed(itemId))
            return;

        m_usedItemList.Add(itemId);
        if (!m_keyIdList.Contains(itemId))
            return;

        Saves.SetKeyUsed(itemId);
        ItemEventCenter.m_onKeyUsed.Raise(itemId);
    }

    /// <summary>Takes a copy: what is used after a checkpoint must not seep into the saved record.</summary>
    public void SetUsedItemList(IEnumerable<string> usedItems) => m_usedItemList = [.. usedItems];

    public IReadOnlyList<string> GetUsedItemList() => m_usedItemList;

    public void ActivateObstacle(string itemId) => m_obstacles.Add(itemId);

    public void ActivateKeyIndicator(string itemId)
    {
        // Sorting by number puts Key_2 before Key_10, where text order would do the reverse.
        // OrderBy is stable, so ids with equal numbers keep their order of registration.
        if (!string.IsNullOrEmpty(itemId) && !m_keyIdList.Contains(itemId))
            m_keyIdList = [.. m_keyIdList.Append(itemId).OrderBy(GetFirstNumber)];
    }

    public bool HasKey() => m_keyIdList.Count > 0;

    /// <summary>
    /// Hands out a copy, so a caller's changes cannot disturb the order kept here.
    /// </summary>
    public List<string> GetKeyIdList() => [.. m_keyIdList];

    /// <summary>
    /// Asks the saves, whereas IsItemUsed asks the level's list; SetUsedItemList changes only the
    /// latter.
    /// </summary>
    public bool IsKeyUsed(string itemId) => Saves.IsKeyUsed(itemId);

    public bool IsKeyCollected(string itemId) => HasKey() && IsItemInteracted(itemId);

    /// <summary>
    /// HasKey is needed because TrueForAll is true for an empty list, and a level without keys must
    /// answer false.
    /// </summary>
    public bool AreAllKeysCollected() => HasKey() && m_keyIdList.TrueForAll(IsItemInteracted);

    public bool HasDiaryCollectionInChapter(int chapter) => CollectiblesOf(chapter).Exists(IsDiary);

    /// <summary>
    /// The new id must itself be a diary of the chapter; a toy's id answers false even if the
    /// diaries are complete.
    /// </summary>
    public bool IsAllDairyCollectedInChapter(int chapter, string newCollectionItemId) =>
        Completes(CollectiblesOf(chapter).FindAll(IsDiary), newCollectionItemId);

    public bool IsAllCollectionCollectedInChapter(int chapter, string newCollectionItemId) =>
        Completes(CollectiblesOf(chapter), newCollectionItemId);

    protected override void OnDestroy() => ItemEventCenter?.OnDestroy();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    private static bool IsDiary(string itemId) => itemId.Contains(DiaryName);

    /// <summary>Whether the new one belongs to the set and is the only one not yet brought to bed.</summary>
    private static bool Completes(List<string> set, string newId) =>
        set.Contains(newId)
        && set.TrueForAll(id => id == newId || Saves.IsCollectionItemCollected(id, isFullyUnlocked: true));

    /// <summary>Empty for a chapter that the configuration does not cover whole.</summary>
    private static List<string> CollectiblesOf(int chapter)
    {
        List<LevelCollectionConfig> levels =
            GameManager.Instance.GetConfigManager().GetCommonConfig().LevelCollectionConfig;
        // Both level indexes are inclusive. A range of 3 to 5 needs at least six configured
        // levels; with five the chapter counts as having no collectibles.
        if (GameManager.Instance.GetLevelManager().GetChapterConfigByChapterIndex(chapter) is not { } range
            || range.MinLevelIndex < 0
            || range.MaxLevelIndex < range.MinLevelIndex
            || range.MaxLevelIndex >= levels.Count)
            return [];

        // The end of a C# range is exclusive, hence the added one: 3 to 5 becomes 3..6 and takes
        // three levels.
        levels = levels[range.MinLevelIndex..(range.MaxLevelIndex + 1)];
        return [.. levels.SelectMany(level => level.CollectionItemData)];
    }
}
