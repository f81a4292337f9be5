/*
 * Runs a performance as a state machine around a timeline and keeps its completion in the save. A
 * subclass's TryStart leads to PlayTimeline; Update or the player's Stopped event notices the end,
 * FinishTimeline freezes the last frame, and OnTimelineCompleted hands over to the subclass, which
 * calls CompletePerformance when it is done. Abort is the way out for failures and for being
 * disabled or destroyed. State changes go through SetState, which records the start in the save
 * and tells listeners.
 */
namespace Quenmark.Game;

/// <summary>
/// A short scripted scene in a level: a timeline with its own cameras and objects, remembered in the save.
/// </summary>
public abstract partial class ScenePerformanceController : Component, IGamePersistence
{
    private const double k_defaultTimelineFrameRate = 60d;
    /// <summary>
    /// Slack for rounding when times are compared with the duration. With a duration of 5 and a
    /// frame step of 0.02, Update finishes the timeline from 4.9799 on.
    /// </summary>
    private const double EndTolerance = 0.0001;

    [Designer] private string m_performanceId = "";
    [Designer] private TimelinePlayer? m_playableDirector;
    [Designer] private VirtualCamera?[] m_performanceCameras = [];
    [Designer] private ScenePerformanceController? m_prerequisitePerformance;
    [Designer] private bool m_isRepeatable;
    [Designer] private Entity?[] m_performanceObjects = [];

    private ScenePerformanceState m_state;
    private bool m_isCompleted;
    private bool m_isCompletionRestoredFromSave;
    /// <summary>
    /// True while Abort runs, so that a listener or a disable during the cleanup cannot enter it
    /// again.
    /// </summary>
    private bool m_isCleaningUp;
    /// <summary>
    /// Tells Abort whether there are visuals and a timeline to undo; an abort during the walk
    /// leaves both untouched.
    /// </summary>
    private bool m_isTimelineInUse;
    private bool m_hasRegisteredPersistence;

    public Event StateChanged { get; } = new();

    /// <summary>
    /// Aborting counts as running, so nothing can start this performance again in the middle of its
    /// cleanup.
    /// </summary>
    public bool IsRunning => m_state is not (ScenePerformanceState.Idle or ScenePerformanceState.Completed);

    public string PerformanceId => m_performanceId;

    public ScenePerformanceState State => m_state;

    public bool IsCompleted => m_isCompleted;

    public bool IsRepeatable => m_isRepeatable;

    public bool IsPermanentlyCompleted => m_isCompleted && !m_isRepeatable;

    public bool RevertsOnComplete => m_playableDirector?.Wrap == TimelineWrap.None;

    public bool IsCompletionRestoredFromSave => m_isCompletionRestoredFromSave;

    public TimelinePlayer? PlayableDirector => m_playableDirector;

    public IReadOnlyList<VirtualCamera?> PerformanceCameras => m_performanceCameras;

    public IReadOnlyList<Entity?> PerformanceObjects => m_performanceObjects;

    /// <summary>A prerequisite counts from its start, so that one cut short does not block the story.</summary>
    public bool IsPrerequisiteSatisfied => m_prerequisitePerformance is not { IsCompleted: false } prerequisite
        || Saves.IsScenePerformanceInteracted(prerequisite.m_performanceId);

    private static DataPersistenceManager Saves => GameManager.Instance.GetDataPersistenceManager();

    private bool HasId => !string.IsNullOrWhiteSpace(m_performanceId);

    public virtual void LoadData(GameData data)
    {
        if (!HasId || data.CompletedScenePerformanceIds?.Contains(m_performanceId) != true)
            return;

        m_isCompletionRestoredFromSave = true;
        // A timeline that holds is put on its last frame, so the level looks as it did after the
        // performance. One that reverts needs nothing.
        if (!RevertsOnComplete)
        {
            ResetTimeline();
            FreezeTimelineAtEnd();
        }

        SetPerformanceVisualsActive(false);
        if (m_isRepeatable)
        {
            // A repeatable performance stays Idle and can start again. No state changes, so the
            // event is raised by hand for listeners that look at the completion flags.
            m_isCompleted = true;
            StateChanged.Raise();
        }
        else
        {
            CompletePerformance();
        }
    }

    public virtual void SaveData(ref GameData data)
    {
        // The list is created when the save has none, and the ID is added once however often the
        // data is saved.
        if (m_isCompleted && HasId && !(data.CompletedScenePerformanceIds ??= []).Contains(m_performanceId))
            data.CompletedScenePerformanceIds.Add(m_performanceId);
    }

    /// <summary>Never once the level has ended, or its start would be on record when the level begins anew.</summary>
    public virtual bool CanStart(PlayerModel? character) =>
        !IsPermanentlyCompleted && !IsRunning && IsPrerequisiteSatisfied
        && !GameManager.Instance.GetLevelManager().IsChangingScene && FindFaults().Count == 0;

    public abstract bool TryStart(PlayerModel? character);

    protected abstract void OnTimelineCompleted();

    protected virtual void CleanupExecution()
    {
    }

    protected override void OnCreate() => SetPerformanceVisualsActive(false);

    protected override void Start()
    {
        // Faults are only reported here; it is CanStart that refuses to start a faulty
        // performance.
        foreach (string fault in FindFaults())
            Log.Error($"Invalid scene performance '{Name}': {fault}");
        if (!m_hasRegisteredPersistence)
            Saves.SetGamePersistence(this);
        m_hasRegisteredPersistence = true;
    }

    protected override void Update()
    {
        // Other states are driven by the subclass, so there is no timeline to watch in them.
        if (m_state != ScenePerformanceState.PlayingTimeline)
            return;

        // It ends a frame early, before a timeline that does not hold can revert and show it.
        if (m_playableDirector.OrNull() is not { Timeline: not null, IsActiveAndEnabled: true } player)
            Abort("Timeline became unavailable while playing.");
        else if (player.Time + player.FrameStep >= player.Duration - EndTolerance)
            FinishTimeline();
    }

    protected override void OnDisable()
    {
        // Gives back what the subclass has claimed. The state is then no longer a running one, so
        // a destroy that follows does not abort a second time.
        if (IsRunning)
            Abort("Controller was disabled while the performance was running.", logError: false);
    }

    protected override void OnDestroy()
    {
        if (IsRunning)
            Abort("Controller was destroyed while the performance was running.", logError: false);
    }

    protected void SetState(ScenePerformanceState state)
    {
        if (state == m_state)
            return;

        // Leaving Idle counts as a start, except for Completed, which comes from loading a save,
        // and Aborting, which means that the timeline never began.
        bool isStarting = m_state == ScenePerformanceState.Idle
            && state is not (ScenePerformanceState.Completed or ScenePerformanceState.Aborting);
        // Stored before the event is raised, so listeners read the new state.
        m_state = state;
        if (isStarting && HasId)
            Saves.SetScenePerformanceInteracted(m_performanceId);
        StateChanged.Raise();
    }

    protected bool PlayTimeline()
    {
        if (m_playableDirector.OrNull() is not { Timeline: not null } player)
        {
            Abort("Timeline could not be started.");
            return false;
        }

        // Also takes off an earlier Stopped handler, so the one added below is never there twice.
        ResetTimeline();
        SetPerformanceVisualsActive(true);
        m_isTimelineInUse = true;
        // Must come before Play, because OnTimelineStopped ignores a stop in any other state.
        SetState(ScenePerformanceState.PlayingTimeline);
        player.Stopped.Add(OnTimelineStopped);
        player.Play();
        return true;
    }

    protected void CompletePerformance()
    {
        m_isCompleted = true;
        // From here on the last frame belongs to the level: a later abort must not reset it.
        m_isTimelineInUse = false;
        CleanupExecution();
        SetPerformanceVisualsActive(false);
        // A timeline that holds is left frozen on its last frame; only one with Wrap None is taken
        // back.
        if (RevertsOnComplete)
            ResetTimeline();
        SetState(m_isRepeatable ? ScenePerformanceState.Idle : ScenePerformanceState.Completed);
        if (m_isRepeatable)
            return;

        // A performance that cannot run again also switches off the entry points below it,
        // including inactive ones.
        foreach (IScenePerformanceEntryPoint entry
            in Entity.GetAllInChildren<IScenePerformanceEntryPoint>(includeInactive: true))
            entry.Enabled = false;
    }

    protected void Abort(string reason, bool logError = true)
    {
        if (m_isCleaningUp)
            return;

        // Remembered before the flag is cleared, as it decides further down whether there is
        // something to undo.
        bool wasTimelineInUse = m_isTimelineInUse;
        m_isCleaningUp = true;
        m_isTimelineInUse = false;
        SetState(ScenePerformanceState.Aborting);
        if (logError)
            Log.Error($"Scene performance '{m_performanceId}' aborted: {reason}");
        CleanupExecution();
        // The handler goes before the timeline is stopped, so that stop is not reported as another
        // failure.
        m_playableDirector?.Stopped.Remove(OnTimelineStopped);
        if (wasTimelineInUse)
        {
            SetPerformanceVisualsActive(false);
            ResetTimeline();
        }

        SetState(IsPermanentlyCompleted ? ScenePerformanceState.Completed : ScenePerformanceState.Idle);
        m_isCleaningUp = false;
    }

    private void SetPerformanceVisualsActive(bool active)
    {
        foreach (VirtualCamera? camera in m_performanceCameras)
            camera.OrNull()?.Enabled = active;
        foreach (Entity? item in m_performanceObjects)
        {
            // Objects with a conflict are left as they are, since switching them could break the
            // performance itself.
            if (item.IsAlive() && item.ActiveSelf != active && GetPerformanceObjectConflict(item) == null)
                item.SetActive(active);
        }
    }

    private void OnTimelineStopped(TimelinePlayer player)
    {
        if (m_state != ScenePerformanceState.PlayingTimeline || player != m_playableDirector)
            return;

        // A level that unloads takes the player down before this controller hears of it.
        if (!Entity.ActiveInHierarchy)
            return;

        // With Wrap None the time may already be back at the start when this event arrives, so it
        // cannot show whether the end was reached. Such a stop counts as the end.
        if (player.Time >= player.Duration - EndTolerance || RevertsOnComplete)
            FinishTimeline();
        else
            Abort("Timeline stopped before reaching its end.");
    }

    private void FinishTimeline()
    {
        // Update and the Stopped event can both lead here; without the handler, a later stop
        // cannot finish the timeline a second time.
        m_playableDirector?.Stopped.Remove(OnTimelineStopped);
        FreezeTimelineAtEnd();
        OnTimelineCompleted();
    }

    private void FreezeTimelineAtEnd()
    {
        if (m_playableDirector is not { Timeline: { } timeline } player)
            return;

        double frameRate = timeline.FrameRate > 0d ? timeline.FrameRate : k_defaultTimelineFrameRate;
        // After loading a save the player is stopped, so it is started before its time is set and
        // evaluated. Speed 0 then keeps it playing without moving on.
        player.Play();
        player.DetachAudio();
        // Half a frame before the end lies within the last frame: at 30 frames a second and a
        // duration of 5, that is about 4.983. A timeline shorter than half a frame gives 0.
        player.Time = Math.Max(0d, player.Duration - 0.5 / frameRate);
        player.Evaluate();
        player.Speed = 0d;
    }

    private void ResetTimeline()
    {
        if (m_playableDirector == null)
            return;

        // Removed before Stop, or the controller would take its own reset for a timeline that
        // ended or broke off.
        m_playableDirector.Stopped.Remove(OnTimelineStopped);
        m_playableDirector.Stop();
        m_playableDirector.Time = 0d;
    }
}
