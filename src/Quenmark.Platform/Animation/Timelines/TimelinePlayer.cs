namespace Quenmark.Platform;

/// <summary>Plays a timeline on the objects around it.</summary>
public sealed class TimelinePlayer : Component, IAnimated
{
    private BoundTimeline? m_bound;
    private double? m_time;
    private bool m_isFirstStep;
    private int m_run;

    [Designer] public Timeline? Timeline { get; set; }

    [Designer] public TimelineWrap Wrap { get; set; }

    [Designer] public TimelineClock Clock { get; set; }

    [Designer] public bool PlayOnActivation { get; set; } = true;

    [Designer] public double InitialTime { get; set; }

    /// <summary>The rate of this run; stopping puts it back to 1.</summary>
    public double Speed { get; set; } = 1d;

    /// <summary>Raised when a playing timeline stops, while <see cref="Time"/> still tells where.</summary>
    public Event<TimelinePlayer> Stopped { get; } = new();

    public bool IsPlaying { get; private set; }

    public double Duration => Timeline?.Duration ?? 0d;

    /// <summary>Setting it jumps over the sounds and signals in between.</summary>
    public double Time
    {
        get => m_time ?? InitialTime;
        set
        {
            m_time = value;
            m_run++;
        }
    }

    /// <summary>How far the timeline's clock moves in this frame.</summary>
    public double FrameStep => Clock switch
    {
        TimelineClock.Scaled => Platform.Time.Delta,
        TimelineClock.Unscaled => Platform.Time.UnscaledDelta,
        _ => 0d,
    };

    int IAnimated.Pass => 1;

    public void Play()
    {
        if (Timeline == null || IsPlaying)
            return;

        IsPlaying = true;
        m_time = Time;
        m_run++;
        m_isFirstStep = true;
    }

    public void Stop()
    {
        bool wasPlaying = IsPlaying;
        int run = ++m_run;
        IsPlaying = false;
        Speed = 1d;
        BoundTimeline? bound = m_bound;
        m_bound = null;
        bound?.Release();
        if (wasPlaying)
            Stopped.Raise(this);

        // A listener may have set a time or played again.
        if (run == m_run)
            m_time = null;
    }

    /// <summary>Shows the current time at once, also while stopped. No sound or signal fires.</summary>
    public void Evaluate() => Bind()?.Show((float)Time);

    /// <summary>Silences the sound tracks until the timeline is stopped.</summary>
    public void DetachAudio() => Bind()?.DetachAudio();

    /// <summary>The name of the activation track that switches this object, if there is one.</summary>
    public string? FindActivationTrack(Entity entity) => Timeline?.FindActivationTrack(Entity, entity);

    protected override void OnEnable()
    {
        AnimationRunner.Current.Add(this);
        if (PlayOnActivation)
            Play();
    }

    protected override void OnDisable()
    {
        AnimationRunner.Current.Remove(this);
        Stop();
    }

    void IAnimated.Animate()
    {
        if (!IsPlaying || Bind() is not { } bound)
            return;

        double from = Time;
        double to = Math.Min(from + FrameStep * Speed, Duration);
        if (to != from || m_isFirstStep)
        {
            int run = m_run;
            m_isFirstStep = false;
            m_time = to;
            bound.Show((float)to);
            bound.RaiseEvents((float)from, (float)to);
            if (run != m_run)
                return;
        }

        if (to < Duration || Speed == 0d)
            return;
        if (Wrap == TimelineWrap.None)
            Stop();
        else if (Wrap == TimelineWrap.Loop)
            m_time = 0d;
    }

    private BoundTimeline? Bind() => m_bound ??= Timeline == null ? null : new BoundTimeline(Timeline, Entity);
}
