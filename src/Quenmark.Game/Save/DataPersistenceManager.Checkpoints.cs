/*
 * Tracks a level's checkpoints by index and answers whether lights meet a condition.
 * InitialzationAllSceneCheckPoint fills the table first, since the scene calls look checkpoints up
 * there through FindCheckpoint. Activating one records it as used and takes it off the enabled
 * list, while script checkpoints go straight to SaveGame. The light groups come from
 * InitialzationLevelData and are read by IsLightMeetingRequirement.
 */
namespace Quenmark.Game;

// The level's checkpoint table, and the light groups that checkpoint conditions ask about.
public sealed partial class DataPersistenceManager
{
    private readonly Dictionary<int, GameDataCheckpoint> m_sceneCheckPoint = [];
    private readonly List<int> m_levelScriptCheckpointList = [];
    private readonly List<int> m_activedSceneCheckPointList = [];
    private readonly List<int> m_enabledCheckPointList = [];
    private Dictionary<ReceiverLight, ReceiverCollection> m_dicOrLights = [];
    private Dictionary<ReceiverLight, ReceiverCollection> m_dicAndLights = [];

    /// <summary>The first checkpoint to wake enters all its siblings, the inactive ones too.</summary>
    public void InitialzationAllSceneCheckPoint(Transform checkpointParent)
    {
        // Siblings may each call this, but a filled table ends the later calls at once.
        if (m_sceneCheckPoint.Count > 0)
            return;

        foreach (var child in checkpointParent.Children)
        {
            // TryAdd keeps the first checkpoint under a repeated index; the later one is only
            // logged and can't be reached by index.
            if (child.Entity.TryGet<GameDataCheckpoint>(out var checkpoint)
                && !m_sceneCheckPoint.TryAdd(checkpoint.GetIndex(), checkpoint))
                Log.Error(
                    $"[DataPersistence] {child.Entity.Name} repeats the checkpoint index {checkpoint.GetIndex()}.");
        }
    }

    public void ActiveSceneCheckpoint(int index)
    {
        if (FindCheckpoint(index) is not { } checkpoint)
            return;

        m_activedSceneCheckPointList.Add(index);
        checkpoint.DisableCheckpoint();
        m_enabledCheckPointList.Remove(index);
    }

    public void EnableSceneCheckpoint(int index) => FindCheckpoint(index)?.EnableCheckpoint();

    public void DisableSceneCheckpoint(int index) => FindCheckpoint(index)?.DisableCheckpoint();

    public void AddEnableSceneCheckpoint(int index)
    {
        // Holding an index at most once matters because Remove takes out a single entry.
        if (m_enabledCheckPointList.Contains(index))
            return;

        Log.Info($"Checkpoint enable,index:{index}");
        m_enabledCheckPointList.Add(index);
    }

    public void RemoveEnableSceneCheckpoint(int index)
    {
        Log.Info($"Checkpoint disable,index:{index}");
        m_enabledCheckPointList.Remove(index);
    }

    public bool IsSceneCheckpointActived(int index) => m_activedSceneCheckPointList.Contains(index);

    public void ActiveLevelScriptCheckpoint(int checkpointIndex)
    {
        if (m_hasLevelEnded)
            return;

        m_levelScriptCheckpointList.Add(checkpointIndex);
        SaveGame(CheckPointType.LevelScript, checkpointIndex);
    }

    /// <summary>
    /// Asks the held record, not m_levelScriptCheckpointList, and answers false while no record is
    /// held.
    /// </summary>
    public bool IsLevelScriptCheckpointActive(int checkpointIndex) =>
        m_gameData?.LevelScriptCheckpoint.Contains(checkpointIndex) == true;

    public void ApplySceneCheckpointPlayerSpawnConfiguration(GameData gameData)
    {
        // For any other checkpoint type, or an index not in the table, gameData is left as it is
        // and no error is logged.
        if (m_currentCheckPointType == CheckPointType.Scene
            && m_sceneCheckPoint.TryGetValue(m_currentCheckPointIndex, out var checkpoint))
            checkpoint.ApplyPlayerSpawnConfiguration(gameData);
    }

    public void InitialzationLevelData(GameDataLevel gameDataLevel) =>
        gameDataLevel.GetOrAndLightsDic(ref m_dicOrLights, ref m_dicAndLights);

    /// <summary>Whether a light counts as on (or off). A grouped light stands for any, or all, of its group.</summary>
    public bool IsLightMeetingRequirement(ReceiverLight receiverLight, bool isEnable)
    {
        // A tripped breaker fails the test for both on and off, before any group is considered.
        if (receiverLight.GetMyCircuitBreaker() is { } breaker && breaker.IsTripping())
            return false;
        if (m_dicOrLights.TryGetValue(receiverLight, out var anyOf))
            return HasLightInState(anyOf, isEnable);
        // All are in the wanted state when none is in the opposite one. With one light on and one
        // off, asking for on gives true for an any-group and false here.
        if (m_dicAndLights.TryGetValue(receiverLight, out var allOf))
            return !HasLightInState(allOf, !isEnable);
        return receiverLight.IsEnabled() == isEnable;
    }

    /// <summary>
    /// Lights no longer alive are skipped, so a group with none left gives false for "any" but true
    /// for "all".
    /// </summary>
    private static bool HasLightInState(ReceiverCollection group, bool isEnable)
    {
        foreach (var light in group.Value)
        {
            if (light.IsAlive() && light.IsEnabled() == isEnable)
                return true;
        }

        return false;
    }

    private GameDataCheckpoint? FindCheckpoint(int index)
    {
        // An unknown index is logged and gives null, which callers must treat as nothing to do.
        if (!m_sceneCheckPoint.TryGetValue(index, out var checkpoint))
            Log.Error($"cant find checkpoint,index:{index}");
        return checkpoint;
    }
}
