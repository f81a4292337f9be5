/*
 * Turns a character's presence in a volume into a saved game. OnCreate hands the shared parent to
 * the save manager, OnEnable and OnDisable report this checkpoint's index as it is switched on and
 * off, and Start registers its hint data. OnTriggerStay then does the main work: it marks the
 * index active, switches other checkpoints by their index and saves. ApplyPlayerSpawnConfiguration
 * stands apart from that path and edits a GameData record it is given.
 */
namespace Quenmark.Game;

/// <summary>
/// A numbered volume that saves the level when the controlled character stands in it and its condition holds.
/// </summary>
public sealed class GameDataCheckpoint : CheckReceiverConditionObject
{
    [Designer] private int m_index;
    [Designer] private List<int> m_nextEnableCheckpointIndexList = [];
    [Designer] private List<int> m_nextDisableCheckpointIndex = [];
    [Designer] private List<CheckpointPlayerSpawnConfiguration> m_playerSpawnConfigurations = [];
    [Designer] private ZurovInspirationData? m_inspirationData;

    private static DataPersistenceManager Saves => GameManager.Instance.GetDataPersistenceManager();

    private static InspirationManager Hints => GameManager.Instance.GetInspirationManager();

    public int GetIndex() => m_index;

    public void EnableCheckpoint()
    {
        Entity.SetActive(true);
        if (m_inspirationData is not null)
            Hints.OnCheckpointEnable(m_index);
    }

    public void DisableCheckpoint() => Entity.SetActive(false);

    /// <summary>Replaces the places that the characters saved themselves with those the designer chose.</summary>
    public void ApplyPlayerSpawnConfiguration(GameData? gameData)
    {
        if (gameData is null)
            return;

        // A bad entry is logged and skipped while the rest still apply. A character without an
        // entry keeps the place already in the record, and of two entries for one character the
        // later wins.
        foreach (var spawn in m_playerSpawnConfigurations)
        {
            if (spawn.Character is < CharacterNameEnum.Ninka or > CharacterNameEnum.Tibald)
            {
                Log.Warning($"Checkpoint {m_index} has an invalid player spawn character: {spawn.Character}.");
            }
            else if (spawn.Position is not { } point)
            {
                Log.Warning($"Checkpoint {m_index} has no spawn point for {spawn.Character}.");
            }
            else
            {
                (gameData.MultiplePlayersPostion ??= [])[(int)spawn.Character] = point.Position;
                (gameData.MultiplePlayersBuildingFloor ??= [])[(int)spawn.Character] = spawn.BuildingFloor;
            }
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!Entity.ActiveSelf || other.Entity.Layer != Layers.Player)
            return;
        if (!Saves.AcceptsCheckpoints || !CheckEnableCondition())
            return;

        // SaveGame comes last, once the active index and the other checkpoints are set. Enabling
        // runs before disabling, so an index in both lists ends with the disable call.
        Saves.ActiveSceneCheckpoint(m_index);
        Hints.OnCheckpointActivated(m_index);
        foreach (var index in m_nextEnableCheckpointIndexList)
            Saves.EnableSceneCheckpoint(index);
        foreach (var index in m_nextDisableCheckpointIndex)
            Saves.DisableSceneCheckpoint(index);
        Saves.SaveGame(CheckPointType.Scene, m_index);
    }

    protected override void OnCreate()
    {
        if (Transform.Parent is { } parent)
            Saves.InitialzationAllSceneCheckPoint(parent);
        else
            Log.Error($"Checkpoint {m_index} must share a parent object with the level's other checkpoints.");
    }

    /// <summary>
    /// Runs as SetActive changes the entity, which is why EnableCheckpoint and DisableCheckpoint do
    /// not report to the save manager themselves.
    /// </summary>
    protected override void OnEnable() => Saves.AddEnableSceneCheckpoint(m_index);

    protected override void OnDisable() => Saves.RemoveEnableSceneCheckpoint(m_index);

    protected override void Start()
    {
        if (m_inspirationData is null)
            return;

        // Registered before the announcement below, which carries only the index.
        Hints.RegisterCheckpointConfig(m_index, m_inspirationData);
        if (Entity.ActiveInHierarchy)
            Hints.OnCheckpointEnable(m_index);
    }
}
