/*
 * Carries a level's state between the running scene and the held record. Objects register
 * themselves, and SaveGame gathers their state and the checkpoint lists into a new record and
 * writes it. After a scene change StartLoadGame sets a flag that the next Update uses up in
 * LoadGame, which restores a record of the same level, begins that level afresh, or clears what
 * the previous level left. OnLevelEnd has to run before the next scene's objects register, because
 * it empties both registries.
 */
namespace Quenmark.Game;

// Building a record from the running level, and applying one to a level just loaded.
public sealed partial class DataPersistenceManager
{
    private readonly Event m_onGameDataLoaded = new();
    private readonly List<IGamePersistence> m_gamePersistences = [];
    private readonly List<string> m_usedKeyList = [];
    private readonly List<string> m_interactedScenePerformanceList = [];
    private CheckPointType m_currentCheckPointType;
    private int m_currentCheckPointIndex = -1;
    private bool m_isWaitingLoadGame;

    // An ended level plays on under the fading cover, but its objects are no longer registered.
    private bool m_hasLevelEnded;

    /// <summary>False from a level's end until the next level has been given its saved state.</summary>
    public bool AcceptsCheckpoints => !m_hasLevelEnded && !m_isWaitingLoadGame;

    private static int CurrentLevel => Levels.GetLevelIndex();

    public void SetGamePersistence(IGamePersistence gamePersistence) => m_gamePersistences.Add(gamePersistence);

    public void RegisterOnGameDataLoadedCallback(Action action) => m_onGameDataLoaded.Add(action);

    /// <summary>The save is applied in the next update, once the new scene's objects have registered.</summary>
    public void StartLoadGame()
    {
        m_hasLevelEnded = false;
        m_isWaitingLoadGame = true;
    }

    /// <summary>For a run that starts in a level, where nobody signs in and no object's state is restored.</summary>
    public void ReadAndLoadData()
    {
        ReadUserData(null);
        m_onGameDataLoaded.Raise();
    }

    public void OnLevelEnd()
    {
        // Set together with the clearing below, because a save made after it would lack the state
        // of the objects.
        m_hasLevelEnded = true;
        m_gamePersistences.Clear();
        m_sceneCheckPoint.Clear();
    }

    public void SaveGame(CheckPointType checkPointType, int checkPointIndex)
    {
        if (!m_activeDataPersistence || m_suppressWritesUntilRead || m_hasLevelEnded)
            return;

        // The time goes in first, since the record built below carries this same list and is
        // written at once.
        RecordLevelDuration();
        m_currentCheckPointType = checkPointType;
        m_currentCheckPointIndex = checkPointIndex;
        m_gameData = GenerateGameData();
        // The new record stays held even when the write fails; only the event depends on the
        // write.
        if (WriteData())
            EventCenter.m_onSaving.Raise();
    }

    protected override void Update()
    {
        if (m_isWaitingLoadGame)
            LoadGame();
    }

    protected override void OnDestroy() => m_onGameDataLoaded.Clear();

    private static void Refill<T>(List<T> list, List<T> content)
    {
        // The two lists must be different objects: given the same one twice, Clear would empty the
        // content before it is copied.
        list.Clear();
        list.AddRange(content);
    }

    private GameData GenerateGameData()
    {
        // Lists are copied, so that progress made after this save stays out of the record until
        // the next one. The level times are the exception: record and manager share that list.
        var record = new GameData
        {
            Level = CurrentLevel,
            HighestLevel = Math.Max(CurrentLevel, GetHighestLevelIndex()),
            LevelScriptCheckpoint = [.. m_levelScriptCheckpointList],
            ActivedSceneCheckpoint = [.. m_activedSceneCheckPointList],
            EnabledSceneCheckpoint = [.. m_enabledCheckPointList],
            UsedItemList = [.. GameManager.Instance.GetItemManager().GetUsedItemList()],
            LevelAccomplishedTime = m_levelGameplayDurationList,
            CheckPointType = m_currentCheckPointType,
            CheckPointIndex = m_currentCheckPointIndex,
            UsedKeyList = [.. m_usedKeyList],
            InteractedScenePerformanceIds = [.. m_interactedScenePerformanceList],
        };
        // An object may replace the record through the ref. None may register during this loop,
        // since a list that changes under foreach throws.
        foreach (var persistence in m_gamePersistences)
            persistence.SaveData(ref record);

        ApplySceneCheckpointPlayerSpawnConfiguration(record);
        if (m_gameData is not null)
            record.CloneGlobalData(m_gameData);
        return record;
    }

    private void LoadGame()
    {
        // Lowered before any work, so that an exception while restoring does not start the load
        // again in every update.
        m_isWaitingLoadGame = false;
        // The record must belong to the level that is running. With a record of level 3 while
        // level 5 runs, nothing is restored and the scene stays as it was loaded.
        if (HasGameData() && m_gameData is { } record && record.Level == CurrentLevel)
        {
            /// <summary>
            /// Comes before both branches, because RestoreLevel compares the scene with the enabled
            /// list that this call fills.
            /// </summary>
            SetGameData(record, setLevelData: true);
            if (record.JustEnterLevel)
                BeginLevelAfresh();
            else
                RestoreLevel(record);
        }
        else
        {
            // No record replaces what the previous level left behind.
            m_usedKeyList.Clear();
            m_interactedScenePerformanceList.Clear();
            m_levelScriptCheckpointList.Clear();
            m_activedSceneCheckPointList.Clear();
            ForgetCurrentCheckpoint();
        }

        m_onGameDataLoaded.Raise();
    }

    private void BeginLevelAfresh()
    {
        // SetGameData has just taken over the record's checkpoint, which means nothing in a level
        // that only now begins.
        ForgetCurrentCheckpoint();

        // The fresh record lists no checkpoint. Saved so, a retry would switch off those that the level begins with.
        foreach (var (index, checkpoint) in m_sceneCheckPoint)
        {
            if (checkpoint.Entity.ActiveInHierarchy)
                AddEnableSceneCheckpoint(index);
        }
    }

    private void RestoreLevel(GameData record)
    {
        foreach (var (index, checkpoint) in m_sceneCheckPoint)
        {
            if (m_enabledCheckPointList.Contains(index))
                checkpoint.EnableCheckpoint();
            else
                checkpoint.DisableCheckpoint();
        }

        // By index: restoring one object may wake another, which then registers.
        for (var i = 0; i < m_gamePersistences.Count; i++)
            m_gamePersistences[i].LoadData(record);

        // The time of level n is entry n - 1, and it is restored only when it is the last one.
        // Level 3 with three entries takes entry 2; with two entries it has no time yet and the
        // clock is left alone.
        if (record.Level > 0 && m_levelGameplayDurationList.Count == record.Level)
            Levels.SetLevelGameplayDuration(m_levelGameplayDurationList[record.Level - 1]);
    }

    private void SetGameData(GameData record, bool setLevelData)
    {
        m_gameData = record;
        // Keeps the highest level from falling behind the current one: a record with level 4 and
        // highest level 2 gets 4.
        record.HighestLevel = Math.Max(record.HighestLevel, record.Level);
        m_levelGameplayDurationList = record.LevelAccomplishedTime;
        // Reading a save ends here and leaves the running level's lists alone; only LoadGame goes
        // on to fill them.
        if (!setLevelData)
            return;

        Refill(m_levelScriptCheckpointList, record.LevelScriptCheckpoint);
        Refill(m_activedSceneCheckPointList, record.ActivedSceneCheckpoint);
        Refill(m_enabledCheckPointList, record.EnabledSceneCheckpoint);
        Refill(m_usedKeyList, record.UsedKeyList);
        Refill(m_interactedScenePerformanceList, record.InteractedScenePerformanceIds);
        GameManager.Instance.GetItemManager().SetUsedItemList(record.UsedItemList);
        m_currentCheckPointType = record.CheckPointType;
        m_currentCheckPointIndex = record.CheckPointIndex;
    }

    private void ForgetCurrentCheckpoint()
    {
        m_currentCheckPointType = CheckPointType.Default;
        m_currentCheckPointIndex = -1;
    }

    /// <summary>
    /// Empties the running lists only. The held record has copies of its own, which this does not
    /// touch.
    /// </summary>
    private void ForgetLevelProgress()
    {
        m_activedSceneCheckPointList.Clear();
        m_levelScriptCheckpointList.Clear();
        m_enabledCheckPointList.Clear();
        m_interactedScenePerformanceList.Clear();
        ForgetCurrentCheckpoint();
    }
}
