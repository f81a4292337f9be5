/*
 * Play rewinds the timeline, keeps two callbacks and listens for the player's Stopped event. When
 * that comes, the position decides: at the end the completed look is applied and the first
 * callback runs, before it the initial look returns and the second runs. Update catches an end
 * that the event did not report, and disabling in mid-play aborts. These routes go through
 * CancelPendingCompletion, so a play is settled once.
 */
namespace Quenmark.Game;

/// <summary>A prop that a timeline takes from its initial look to its completed one.</summary>
public sealed class PropInteractiveTimelineHandler : Component
{
    private const double EndTolerance = 1e-4;

    [Designer] private TimelinePlayer? m_playableDirector;
    [Designer] private List<DesignerCall> m_initialStateEvent = [];
    [Designer] private List<DesignerCall> m_completedStateEvent = [];

    private Action? m_onCompleted;
    private Action? m_onAborted;
    private bool m_isPlaying;

    public TimelinePlayer? PlayableDirector => m_playableDirector.OrNull();

    /// <summary>
    /// A timeline of 10 s counts as ended from 9.9999 s on. One without a finite duration never
    /// does, so its stop is an abort.
    /// </summary>
    private bool HasReachedEnd => PlayableDirector is { Timeline: not null } director
        && double.IsFinite(director.Duration) && director.Time >= director.Duration - EndTolerance;

    public bool IsPlaying() => m_isPlaying;

    public void StartInteractiveTimeline(IntProp.PropState state)
    {
        if (state == IntProp.PropState.Off)
            ApplyInitialState();
        else
            Play(null, null);
    }

    /// <summary>Plays from the start. At most one of the callbacks follows: none when the play is cancelled.</summary>
    public bool Play(Action? onCompleted, Action? onAborted)
    {
        if (PlayableDirector is not { Timeline: not null } director)
        {
            Log.Error($"{this}: A scene performance timeline needs a timeline player with a timeline asset.");
            return false;
        }

        // Unsubscribes before ShowAt stops the player, so that this stop is not taken for the end
        // of a play.
        CancelPendingCompletion();
        ShowAt(director, 0);
        (m_onCompleted, m_onAborted, m_isPlaying) = (onCompleted, onAborted, true);
        director.Stopped.Add(OnDirectorStopped);
        director.Play();
        return true;
    }

    public void CancelPendingCompletion()
    {
        PlayableDirector?.Stopped.Remove(OnDirectorStopped);
        (m_onCompleted, m_onAborted, m_isPlaying) = (null, null, false);
    }

    public void ApplyInitialState()
    {
        CancelPendingCompletion();
        if (PlayableDirector is { } director)
            ShowAt(director, 0);
        Invoke(m_initialStateEvent);
    }

    public void ApplyCompletedState()
    {
        CancelPendingCompletion();
        // Just short of the end yet within EndTolerance; the maximum keeps a zero duration from
        // giving a negative time.
        if (PlayableDirector is { Timeline: not null } director)
            ShowAt(director, Math.Max(0, director.Duration - 1e-6));
        Invoke(m_completedStateEvent);
    }

    public void AbortAndReset()
    {
        // Copied first, since ApplyInitialState clears it. Called last, so that the callback finds
        // the prop reset and may start a new play.
        Action? onAborted = m_onAborted;
        ApplyInitialState();
        onAborted?.Invoke();
    }

    protected override void Update()
    {
        // A player that pauses midway is not at the end and is left alone.
        if (m_isPlaying && PlayableDirector is { IsPlaying: false } director && HasReachedEnd)
            OnDirectorStopped(director);
    }

    protected override void OnDisable()
    {
        if (m_isPlaying)
            AbortAndReset();
    }

    private static void ShowAt(TimelinePlayer director, double time)
    {
        director.Stop();
        director.Time = time;
        director.Evaluate();
    }

    private void OnDirectorStopped(TimelinePlayer director)
    {
        if (!m_isPlaying || director != m_playableDirector)
            return;
        if (!HasReachedEnd)
        {
            AbortAndReset();
            return;
        }

        Action? onCompleted = m_onCompleted;
        ApplyCompletedState();
        onCompleted?.Invoke();
    }

    private void Invoke(List<DesignerCall> calls)
    {
        foreach (DesignerCall call in calls)
            call.Invoke(Entity);
    }
}
