namespace Quenmark.Game;

// The stairs borrow each timeline, hold it at its end while the camera catches up, and give it back as it was.
public sealed partial class ReceiverStairs
{
    private TimelinePlayer? m_runningTimeline;
    private double m_originalInitialTime;
    private TimelineWrap m_originalWrapMode;

    private void PlayTimeline(TimelinePlayer timeline)
    {
        m_runningTimeline = timeline;
        m_originalWrapMode = timeline.Wrap;
        m_originalInitialTime = timeline.InitialTime;
        timeline.Wrap = TimelineWrap.Hold;
        timeline.InitialTime = 0;
        timeline.Entity.SetActive(true);

        // Any child may take the stairs; the timeline shows the one who does.
        timeline.Get<SuccessTimelineCharacterSelection>()?.SetupCharacter(m_transitionPlayer!.GetCharacterName());
        timeline.Stop();
        timeline.Time = 0;
        timeline.Evaluate();
        timeline.Stopped.Add(OnTimelineStopped);
        timeline.Play();
    }

    private void StopRunningTimeline()
    {
        if (m_runningTimeline is not { } timeline)
            return;

        m_runningTimeline = null;
        timeline.Stopped.Remove(OnTimelineStopped);
        timeline.Stop();
        timeline.Entity.SetActive(false);
        timeline.Wrap = m_originalWrapMode;
        timeline.InitialTime = m_originalInitialTime;
    }

    private void OnTimelineStopped(TimelinePlayer timeline)
    {
        if (timeline.Time < (m_hasStartedInTimeline ? m_inTimelineDuration : m_outTimelineDuration) - TimeTolerance)
            EndTransition(isAborted: true);
    }
}
