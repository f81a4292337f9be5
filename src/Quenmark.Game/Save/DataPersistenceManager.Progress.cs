/*
 * Keeps the progress that outlasts a checkpoint. A win updates streaks and times, then
 * ResetGameData moves the held record to the beginning of the next level and writes it. Deaths,
 * tutorials and character switches also write the held record at once, whereas used keys and scene
 * performances wait in lists until SaveGame copies them into a new record. Changes are made in
 * memory first and WriteData may refuse, so a changed record does not prove that anything was
 * stored.
 */
namespace Quenmark.Game;

// Wins, restarts, level times, streaks, and the small facts a level remembers.
public sealed partial class DataPersistenceManager
{
    public void OnLevelWin()
    {
        var record = RequireGameData();
        var hints = GameManager.Instance.GetInspirationManager();
        record.CompleteLevelCountWithoutDying++;
        // The hint state is asked for before ClearLevelData below. The floor of 0 makes a negative
        // count start properly: -1 becomes 1 and not 0.
        record.CompleteLevelCountWithoutUsingInspiration = hints.IsUsingInspirationInLevel()
            ? 0
            : Math.Max(0, record.CompleteLevelCountWithoutUsingInspiration) + 1;
        hints.ClearLevelData();

        // A copy taken before the unlocking, so that the check after it still sees the items as
        // they stood at the win.
        var pickedUp = new HashSet<string>(record.CurrentLevelItems);
        UnlockLevelCollectionItems();
        RecheckCollectionAchievements(pickedUp);
        // Has to precede ResetGameData, whose write stores the level times along with the record.
        RecordLevelDuration();

        Levels.YorrinSDKPostLevelAccomplishedEvent();
        if (!Levels.IsFinalLevel())
        {
            ResetGameData(CurrentLevel + 1);
            return;
        }

        // Winning the last level again finds the flag set and posts no second event.
        if (!record.IsGameClear)
        {
            record.IsGameClear = true;
            Levels.YorrinSDKPostGameEndEvent();
        }

        // There is no level to go on to, so Continue replays the last.
        record.HighestLevel = CurrentLevel + 1;
        // ResetGameData only ever raises the highest level. With a last level of 10, the 11 set
        // above survives while the current level goes back to 10.
        ResetGameData(CurrentLevel);
    }

    public void OnLevelRestart()
    {
        // On the title the current level is 0, and resetting to 0 is what New game does.
        if (CurrentLevel > 0 && CurrentLevel <= Levels.GetLastLevelIndex())
            ResetGameData(CurrentLevel);
        GameManager.Instance.GetInspirationManager().ClearLevelData();
    }

    /// <summary>Makes the beginning of a level the place to continue from; level 0 starts a new game.</summary>
    public void ResetGameData(int levelIndex)
    {
        // After a delete, a record made in the meantime is not carried into the new run. Lowering
        // the flag lets the write at the end through.
        if (m_suppressWritesUntilRead)
        {
            m_suppressWritesUntilRead = false;
            m_gameData = null;
        }

        ForgetLevelProgress();
        if (levelIndex == 0)
        {
            // Without a record WriteData stores the empty text, which the next read reports as no
            // save.
            m_gameData = null;
            m_levelGameplayDurationList.Clear();
        }
        else
        {
            var record = m_gameData ??= NewGameData(levelIndex);
            record.Level = levelIndex;
            record.HighestLevel = Math.Max(record.HighestLevel, levelIndex);
            record.ResetLevelData();
        }

        WriteData();
    }

    public void OnLevelFail() => LogActiveCheckPoint(m_currentCheckPointType, m_currentCheckPointIndex);

    public void PlayerDeath()
    {
        if (m_gameData is null)
            return;

        // Writes the record as last held, without gathering the level's state, so keys used since
        // the last checkpoint are not stored by a death.
        m_gameData.CompleteLevelCountWithoutDying = 0;
        WriteData();
    }

    public int GetCompleteLevelCountWithoutDying() => m_gameData?.CompleteLevelCountWithoutDying ?? -1;

    public int GetCompleteLevelCountWithoutUsingInspiration() =>
        m_gameData?.CompleteLevelCountWithoutUsingInspiration ?? -1;

    public float GetTotalGameplayDuration() => m_levelGameplayDurationList.Sum();

    /// <summary>
    /// Characters are stored by the name of their enum member, so renaming a member breaks the
    /// match with existing saves.
    /// </summary>
    public bool IsCharacterSwitched(CharacterNameEnum characterName) =>
        m_gameData?.SwitchedCharacterList.Contains(characterName.ToString()) == true;

    public void SwitchCharacter(CharacterNameEnum characterName)
    {
        if (m_suppressWritesUntilRead || IsCharacterSwitched(characterName))
            return;

        RequireGameData().SwitchedCharacterList.Add(characterName.ToString());
        WriteData();
    }

    public bool IsKeyUsed(string itemId) => m_usedKeyList.Contains(itemId);

    /// <summary>
    /// Held in memory only, until the next SaveGame copies the list into a record.
    /// </summary>
    public void SetKeyUsed(string itemId) => AddOnce(m_usedKeyList, itemId);

    public bool IsScenePerformanceInteracted(string? performanceId) =>
        !string.IsNullOrWhiteSpace(performanceId) && m_interactedScenePerformanceList.Contains(performanceId);

    public void SetScenePerformanceInteracted(string? performanceId)
    {
        if (!string.IsNullOrWhiteSpace(performanceId))
            AddOnce(m_interactedScenePerformanceList, performanceId);
    }

    public void SaveTutorialData(IEnumerable<KeyValuePair<string, EnumTutorialState>> tutorialStates)
    {
        if (m_suppressWritesUntilRead)
            return;

        var record = RequireGameData();
        // Both lists are rebuilt from the given states. A tutorial in any state but the two
        // unlocked ones ends up in neither list.
        record.UnlockedTutorials.Clear();
        record.UnreadTutorials.Clear();
        foreach (var (id, state) in tutorialStates)
        {
            if (state == EnumTutorialState.UnlockedUnread)
                record.UnreadTutorials.Add(id);
            else if (state == EnumTutorialState.UnlockedRead)
                record.UnlockedTutorials.Add(id);
        }

        WriteData();
    }

    public bool UnlockAllLevels(int highestLevel)
    {
        if (!CanGrant())
            return false;

        RequireGameData().HighestLevel = highestLevel;
        return WriteGrant();
    }

    private static void AddOnce(List<string> list, string id)
    {
        if (!list.Contains(id))
            list.Add(id);
    }

    private static void LogActiveCheckPoint(CheckPointType checkPointType, int checkPointIndex)
    {
        var checkpoint = new OrderedDictionary<string, int>
        {
            ["CheckPointType"] = (int)checkPointType,
            ["CheckPointIndex"] = checkPointIndex,
        };
        var fields = new OrderedDictionary<string, string?>();
        Levels.RecordLevelInformation(fields);
        GameManager.Instance.GetYorrinSDKWrapper().LogActiveCheckPoint(checkpoint, fields);
    }

    /// <summary>New game leaves no record, so the first thing worth keeping makes one.</summary>
    private GameData RequireGameData() => m_gameData ??= NewGameData(Math.Max(0, CurrentLevel));

    /// <summary>
    /// Carries the manager's own list of times, so that times recorded later show up in the record
    /// without copying.
    /// </summary>
    private GameData NewGameData(int level) => new()
    {
        Level = level,
        HighestLevel = level,
        JustEnterLevel = true,
        LevelAccomplishedTime = m_levelGameplayDurationList,
    };

    private void RecordLevelDuration()
    {
        if (CurrentLevel < 1)
            return;

        // Levels without a time get 0, so that the index below exists. Reaching level 3 with an
        // empty list gives three zeros, and entry 2 is then set.
        while (m_levelGameplayDurationList.Count < CurrentLevel)
            m_levelGameplayDurationList.Add(0);
        m_levelGameplayDurationList[CurrentLevel - 1] = Levels.GetLevelGameplayDuration();
    }

    /// <summary>
    /// Asked before a grant touches the record, so that one that could not be stored does not
    /// create or change a record.
    /// </summary>
    private bool CanGrant() =>
        m_dataKey.Length > 0 && IsCurrentSaveRead && GetStorage() is not null && !m_suppressWritesUntilRead;

    private bool WriteGrant()
    {
        if (!WriteData())
            return false;

        // Both events are raised, because the held record has changed without a read that would
        // have told the listeners.
        EventCenter.m_onSaving.Raise();
        RaiseSavingRead();
        return true;
    }
}
