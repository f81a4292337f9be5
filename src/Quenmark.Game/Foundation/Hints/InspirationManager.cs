/*
 * Tracks the target checkpoint and unlocks its hint in one of two ways. Reaching the checkpoint
 * unlocks it quietly through OnCheckpointActivated; staying on it too long unlocks it with a
 * flash, through the check that Update makes every second. Checkpoints must be registered with
 * their hint data to take part. A flash ends when its countdown runs out, when the panel opens or
 * when the checkpoint is reached. ClearLevelData forgets everything about the level.
 */
namespace Quenmark.Game;

/// <summary>Unlocks the hint of the checkpoint that the player is heading for. A retry keeps what it knows.</summary>
public sealed class InspirationManager : Component
{
    private const float CHECK_INTERVAL = 1.0f;
    private const int None = -1;

    [Designer] public float m_inspirationFlashDuration = 10;

    /// <summary>
    /// Checkpoints unlocked by being reached; a passive unlock is not entered here.
    /// </summary>
    private readonly HashSet<int> m_triggeredInspirations = [];
    private readonly Dictionary<int, float> m_checkpointActivationTimes = [];
    /// <summary>
    /// Registration order matters for shared hints: if 2 and then 1 are registered with the same
    /// hint and both are unlocked, GetUnlockedInspirationIndices lists only 2.
    /// </summary>
    private readonly OrderedDictionary<int, InspirationCheckpointConfig> m_checkpointConfigs = [];
    private int m_unlockedInspirationIndex = None;
    private int m_currentActiveCheckpoint = None;
    private float m_lastCheckTime;
    private bool m_isInspirationFlashing;
    private bool m_isStopInspirationFlashingCountdown = true;
    private float m_inspirationFlashingTime;
    private bool m_isUsingInspirationInLevel;

    public InspirationEventCenter EventCenter { get; private set; } = new();

    public void Initialization()
    {
        // Listeners of the previous event centre are left behind, so subscribe after this call.
        EventCenter = new InspirationEventCenter();
        ClearLevelData();
    }

    public bool IsInspirationFlashing() => m_isInspirationFlashing;

    public bool IsUsingInspirationInLevel() => m_isUsingInspirationInLevel;

    public ZurovInspirationData? GetInspirationData(int checkpointIndex) =>
        m_checkpointConfigs.GetValueOrDefault(checkpointIndex)?.InspirationData;

    /// <summary>Ascending; a hint that several checkpoints share is listed under the first one registered.</summary>
    public List<int> GetUnlockedInspirationIndices() => [.. m_checkpointConfigs.Values
        .Where(config => config.CheckpointIndex <= m_unlockedInspirationIndex)
        .DistinctBy(config => config.InspirationData)
        .Select(config => config.CheckpointIndex)
        .Order()];

    public void RegisterCheckpointConfig(int checkpointIndex, ZurovInspirationData? inspirationData)
    {
        // A checkpoint without data is not registered, and so neither way of unlocking has any
        // effect on it.
        if (inspirationData != null)
            m_checkpointConfigs[checkpointIndex] = new InspirationCheckpointConfig(checkpointIndex, inspirationData);
    }

    /// <summary>The checkpoint becomes the target. One that was the target before keeps its first time.</summary>
    public void OnCheckpointEnable(int checkpointIndex)
    {
        // Hints up to the unlocked index need no new wait: with 3 unlocked, enabling 2 leaves the
        // target as it is.
        if (checkpointIndex <= m_unlockedInspirationIndex)
            return;

        m_currentActiveCheckpoint = checkpointIndex;
        // The wait runs from the first time. With a duration of 60 s, a checkpoint first enabled
        // at 100 s and again at 150 s unlocks at about 160 s, not 210 s.
        m_checkpointActivationTimes.TryAdd(checkpointIndex, Time.Now);
    }

    public void OnCheckpointActivated(int checkpointIndex)
    {
        if (checkpointIndex == m_currentActiveCheckpoint)
            TriggerInspiration(checkpointIndex);
    }

    /// <summary>Unlocks a hint quietly, since the player has reached its checkpoint.</summary>
    public void TriggerInspiration(int checkpointIndex)
    {
        // The hint may already be flashing from a passive unlock; reaching its checkpoint makes
        // that pointless.
        if (checkpointIndex == m_unlockedInspirationIndex)
            StopInspirationFlashing();
        if (m_checkpointConfigs.ContainsKey(checkpointIndex) && m_triggeredInspirations.Add(checkpointIndex))
            m_unlockedInspirationIndex = checkpointIndex;
    }

    /// <summary>Unlocks a hint and calls attention to it.</summary>
    public void UnlockInspirationPassive(int checkpointIndex)
    {
        // Once the target is unlocked, the check each second stops here. Without this, it would
        // refill the flash time and raise the event again every second. Before any target exists
        // both values are -1, which also returns.
        if (m_unlockedInspirationIndex >= m_currentActiveCheckpoint
            || !m_checkpointConfigs.ContainsKey(checkpointIndex))
            return;

        m_unlockedInspirationIndex = checkpointIndex;
        m_isInspirationFlashing = true;
        // Only loads the time. It does not run down until BeginInspirationFlashingCountdown is
        // called, so the hint can flash for longer than this.
        m_inspirationFlashingTime = m_inspirationFlashDuration;
        EventCenter.m_onInspirationUnlockedPassive.Raise(checkpointIndex);
    }

    public void OpenInspirationPanel()
    {
        StopInspirationFlashing();
        m_isUsingInspirationInLevel = true;
    }

    public void StopInspirationFlashing()
    {
        m_isInspirationFlashing = false;
        StopInspirationFlashingCountdown();
        EventCenter.m_onInspirationFlashStop.Raise();
    }

    /// <summary>
    /// Does not refill the time, so a countdown stopped after 4 of 10 seconds goes on with the
    /// remaining 6.
    /// </summary>
    public void BeginInspirationFlashingCountdown() => m_isStopInspirationFlashingCountdown = false;

    public void StopInspirationFlashingCountdown() => m_isStopInspirationFlashingCountdown = true;

    public void ClearLevelData()
    {
        m_isUsingInspirationInLevel = false;
        m_checkpointConfigs.Clear();
        m_triggeredInspirations.Clear();
        m_checkpointActivationTimes.Clear();
        m_currentActiveCheckpoint = None;
        m_unlockedInspirationIndex = None;
        // Also raises the stop event when nothing was flashing, so listeners can return to rest.
        StopInspirationFlashing();
    }

    protected override void Update()
    {
        // Checking once a second is enough for long waits; an unlock can come up to about a second
        // late.
        if (Time.Now - m_lastCheckTime >= CHECK_INTERVAL)
        {
            m_lastCheckTime = Time.Now;
            CheckPassiveUnlock();
        }

        if (!m_isInspirationFlashing || m_isStopInspirationFlashingCountdown)
            return;

        m_inspirationFlashingTime -= Time.Delta;
        if (m_inspirationFlashingTime < 0)
            StopInspirationFlashing();
    }

    private void CheckPassiveUnlock()
    {
        // Needs a target that has both a registered hint and a start time. With no target the key
        // is -1, and normally nothing is found.
        if (m_checkpointConfigs.TryGetValue(m_currentActiveCheckpoint, out InspirationCheckpointConfig? config)
            && m_checkpointActivationTimes.TryGetValue(m_currentActiveCheckpoint, out float since)
            && Time.Now - since >= config.InspirationData.InspirationUnlockDuration)
        {
            UnlockInspirationPassive(m_currentActiveCheckpoint);
        }
    }

    private sealed record InspirationCheckpointConfig(int CheckpointIndex, ZurovInspirationData InspirationData);
}
