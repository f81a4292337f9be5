namespace Quenmark.Game;

/// <summary>The one save record. Field names and their order are the file format, misspellings included.</summary>
public sealed class GameData
{
    public const int CurrentSaveVersion = 1;

    // Progress that lasts across levels.
    public int SaveVersion = CurrentSaveVersion;
    public int Level;
    public int HighestLevel;
    public bool IsGameClear;
    public List<string> CollectionItems = [];
    public List<string> CurrentLevelItems = [];
    public List<string> NewCollectionItems = [];

    // The level as it stood at the last checkpoint; applied only while JustEnterLevel is false.
    public bool JustEnterLevel;
    public List<int> LevelScriptCheckpoint = [];
    public List<int> ActivedSceneCheckpoint = [];
    public List<int> EnabledSceneCheckpoint = [];
    public List<string> UsedItemList = [];
    public Vector3 PlayerPosition;
    public BuildingFloorEnum PlayerBuildingFloor = BuildingFloorEnum.Void;
    public int SelectedPlayer;
    public Dictionary<int, Vector3> MultiplePlayersPostion = [];
    public Dictionary<int, BuildingFloorEnum> MultiplePlayersBuildingFloor = [];
    public List<string> InteractedItemIdList = [];
    public List<string> TriggeredDialogueIdList = [];
    public List<string> CompletedScenePerformanceIds = [];
    public Dictionary<string, GameDataReceiver> ReceiverData = [];
    public Dictionary<string, GameDataSwitch> SwitchData = [];
    public CheckPointType CheckPointType;
    public int CheckPointIndex = -1;
    public List<string> SwitchedCharacterList = [];
    public List<string> UsedKeyList = [];
    public List<string> InteractedScenePerformanceIds = [];

    // More progress that lasts across levels.
    public List<float> LevelAccomplishedTime = [];
    public List<string> UnlockedTutorials = [];
    public List<string> UnreadTutorials = [];
    public int CompleteLevelCountWithoutDying;
    public int CompleteLevelCountWithoutUsingInspiration;

    /// <summary>
    /// Prepares the record for entering its level afresh, and makes good the lists a file gave as null.
    /// </summary>
    public void ResetLevelData()
    {
        EnsureCollectionLists();
        LevelAccomplishedTime ??= [];
        (UnlockedTutorials ??= []).RemoveAll(id => id is null);
        (UnreadTutorials ??= []).RemoveAll(id => id is null);

        JustEnterLevel = true;
        (LevelScriptCheckpoint ??= []).Clear();
        (ActivedSceneCheckpoint ??= []).Clear();
        (EnabledSceneCheckpoint ??= []).Clear();
        (InteractedItemIdList ??= []).Clear();
        (UsedItemList ??= []).Clear();
        (TriggeredDialogueIdList ??= []).Clear();
        (CompletedScenePerformanceIds ??= []).Clear();
        (ReceiverData ??= []).Clear();
        (SwitchData ??= []).Clear();
        (SwitchedCharacterList ??= []).Clear();
        (UsedKeyList ??= []).Clear();
        (InteractedScenePerformanceIds ??= []).Clear();
    }

    public void EnsureCollectionLists()
    {
        CollectionItems ??= [];
        CurrentLevelItems ??= [];
        NewCollectionItems ??= [];
    }

    /// <summary>Takes over another record's lasting progress. The lists are shared, not copied.</summary>
    public void CloneGlobalData(GameData target)
    {
        CollectionItems = target.CollectionItems;
        CurrentLevelItems = target.CurrentLevelItems;
        NewCollectionItems = target.NewCollectionItems;
        IsGameClear = target.IsGameClear;
        UnlockedTutorials = target.UnlockedTutorials;
        UnreadTutorials = target.UnreadTutorials;
        CompleteLevelCountWithoutDying = target.CompleteLevelCountWithoutDying;
        CompleteLevelCountWithoutUsingInspiration = target.CompleteLevelCountWithoutUsingInspiration;
        SwitchedCharacterList = target.SwitchedCharacterList;
    }
}
