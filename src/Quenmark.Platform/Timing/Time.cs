namespace Quenmark.Platform;

/// <summary>The game's clocks, in seconds since the run began. All of them follow the host's.</summary>
public sealed class Time : Service<Time>
{
    /// <summary>The length of a physics step.</summary>
    public const float Step = (float)ExactStep;

    private const double ExactStep = 0.02;

    // After a stall the game carries on from where it was rather than racing to catch up.
    private const double LongestFrame = 0.1;

    private double m_scaled;
    private double m_unscaled;
    private double m_real;
    private float m_delta;
    private float m_unscaledDelta;
    private float m_scale = 1f;
    private long m_steps;
    private int m_frame;
    private bool m_isInStep;

    /// <summary>Scaled time: constant within a frame, and the step's own inside a physics step.</summary>
    public static float Now => (float)NowExact;

    public static double NowExact => Current.m_isInStep ? Current.m_steps * ExactStep : Current.m_scaled;
    public static float Delta => Current.m_isInStep ? Step : Current.m_delta;
    public static double UnscaledNow => Current.m_unscaled;
    public static float UnscaledDelta => Current.m_unscaledDelta;

    /// <summary>Like <see cref="UnscaledNow"/>, but counts stalls in full.</summary>
    public static double Real => Current.m_real;

    public static DateTime UtcNow => Engine.Current.Options.StartedAtUtc.AddSeconds(Real);
    public static int Frame => Current.m_frame;
    public static long StepCount => Current.m_steps;
    public static bool IsInPhysicsStep => Current.m_isInStep;

    /// <summary>How far this frame lies past the last physics step, from 0 to 1.</summary>
    public static float StepFraction => Maths.Clamp01((float)(Current.m_scaled / ExactStep - Current.m_steps));

    /// <summary>The speed of scaled time from the next frame on; 0 pauses the world.</summary>
    public static float Scale
    {
        get => Current.m_scale;
        set => Current.m_scale = MathF.Max(value, 0f);
    }

    /// <summary>Completes on the main thread after that much real time, and never within this frame.</summary>
    public static Task Delay(double seconds, CancellationToken cancellation = default) =>
        MainThread.Current.Delay(seconds, cancellation);

    internal void BeginFrame(double seconds)
    {
        double capped = Math.Min(seconds, LongestFrame);
        m_frame++;
        m_real += seconds;
        m_unscaled += capped;
        m_scaled += capped * m_scale;
        m_unscaledDelta = (float)capped;
        m_delta = (float)(capped * m_scale);
    }

    internal bool BeginStep()
    {
        m_isInStep = m_scale > 0f && (m_steps + 1) * ExactStep <= m_scaled + 1e-9;
        if (m_isInStep)
            m_steps++;

        return m_isInStep;
    }

    internal void EndStep() => m_isInStep = false;
}
