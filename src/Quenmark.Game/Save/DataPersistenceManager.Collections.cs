/*
 * Moves collectibles through three lists in the held record: pending for the level, collected, and
 * new. AddCollectionItem puts an item in the pending or the collected list, and
 * UnlockLevelCollectionItems later turns pending into collected. Collect is the shared step that
 * adds to the collected and new lists and removes the pending entry. The changes live in the
 * record until WriteData or WriteGrant is called.
 */
namespace Quenmark.Game;

// Collectibles: pending until the newest level is won, then collected, and new until looked at.
public sealed partial class DataPersistenceManager
{
    public static List<string> Deduplicate(IEnumerable<string> ids) => [.. ids.Distinct()];

    public void AddCollectionItem(string itemId)
    {
        if (m_suppressWritesUntilRead || IsCollectionItemCollected(itemId, isFullyUnlocked: true))
            return;

        var record = RequireGameData();
        // On a replay, say level 3 when the highest is 5, the item is collected at once; on the
        // highest level it waits, and a repeat pickup returns without writing.
        if (CurrentLevel != record.HighestLevel)
            Collect(record, itemId);
        else if (record.CurrentLevelItems.Contains(itemId))
            return;
        else
            record.CurrentLevelItems.Add(itemId);

        WriteData();
    }

    /// <summary>
    /// With isFullyUnlocked false, a pending item counts too; without a record the answer is false.
    /// </summary>
    public bool IsCollectionItemCollected(string itemId, bool isFullyUnlocked) =>
        m_gameData is { } record
        && (record.CollectionItems.Contains(itemId) || (!isFullyUnlocked && record.CurrentLevelItems.Contains(itemId)));

    public bool IsNewCollection(string itemId) => m_gameData?.NewCollectionItems.Contains(itemId) == true;

    public void RemoveNewCollection(string itemId)
    {
        if (m_suppressWritesUntilRead || !IsNewCollection(itemId))
            return;

        RequireGameData().NewCollectionItems.RemoveAll(id => id == itemId);
        RaiseRedDotChange();
        WriteData();
    }

    public bool HasNewCollectionInChapter(int chapterIndex)
    {
        if (Levels.GetChapterConfigByChapterIndex(chapterIndex) is not { } chapter)
            return false;

        var table = GameManager.Instance.GetConfigManager().GetCommonConfig().LevelCollectionConfig;
        // The highest level is left out, as its items may still be pending. Levels count from 1
        // but the table from 0: a chapter of levels 4 to 8 with highest level 7 checks levels 4 to
        // 6, entries 3 to 5.
        var last = Math.Min(Math.Min(chapter.MaxLevelBuildIndex, GetHighestLevelIndex() - 1), table.Count);
        for (var level = Math.Max(1, chapter.MinLevelBuildIndex); level <= last; level++)
        {
            if (table[level - 1].CollectionItemData.Exists(IsNewCollection))
                return true;
        }

        return false;
    }

    /// <summary>Returns how many items were added, or -1 when nothing could be written.</summary>
    public int GrantAllCollections(IEnumerable<string> itemIds)
    {
        if (!CanGrant())
            return -1;

        var record = RequireGameData();
        record.EnsureCollectionLists();
        // Repeats are removed before counting so that the result is the number of new ids: [a, a,
        // b] becomes two items, and granting b and c then returns 1.
        record.CollectionItems = Deduplicate(record.CollectionItems);
        record.CurrentLevelItems = Deduplicate(record.CurrentLevelItems);
        record.NewCollectionItems = Deduplicate(record.NewCollectionItems);
        var before = record.CollectionItems.Count;
        // The ids are copied first because they may be drawn from the very lists that Collect
        // changes.
        foreach (var id in itemIds.Where(id => !string.IsNullOrEmpty(id)).ToList())
            Collect(record, id);

        if (!WriteGrant())
            return -1;

        RaiseRedDotChange();
        return record.CollectionItems.Count - before;
    }

    private static void Collect(GameData record, string itemId)
    {
        AddOnce(record.CollectionItems, itemId);
        AddOnce(record.NewCollectionItems, itemId);
        record.CurrentLevelItems.Remove(itemId);
    }

    private static void RaiseRedDotChange() => TitleSceneController.Events?.m_onCollectionRedDotChange.Raise();

    private static void RecheckCollectionAchievements(HashSet<string> itemIds)
    {
        foreach (var id in itemIds.Where(id => !string.IsNullOrEmpty(id)))
            GameManager.Instance.GetAchievementManager().TryUnlockForCollection(id);
    }

    /// <summary>
    /// Changes only the held record and does not write it; the caller has to see to saving.
    /// </summary>
    private void UnlockLevelCollectionItems()
    {
        // The record's own Level says where Continue leads, which after a level selection is not where we are.
        if (m_suppressWritesUntilRead || m_gameData is not { } record || CurrentLevel < record.HighestLevel)
            return;

        // Collect removes ids from CurrentLevelItems, and changing a list during its own foreach
        // throws, so the loop runs over a copy.
        foreach (var id in record.CurrentLevelItems.ToList())
        {
            if (!string.IsNullOrEmpty(id) && !record.CollectionItems.Contains(id))
                Collect(record, id);
        }

        // Clearing also drops what the loop passed over: empty ids and items already collected.
        record.CurrentLevelItems.Clear();
    }
}
