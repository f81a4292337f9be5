/*
 * Supplies HapticsManager with playable pulses and heartbeat timing from values set in the
 * designer. Cues go through GetCue and then Sanitize, while GetDarknessPulse and
 * GetDarknessInterval read the curves at a progress from 0 to 1. The limit properties correct bad
 * settings on reading, so the methods clamp against a valid range.
 */
namespace Quenmark.Game;

/// <summary>The game's vibrations, and how the heartbeat quickens as the dark closes in.</summary>
public sealed class HapticsConfig : Asset
{
    [Designer] private float m_minimumInterval = 0.1f;
    [Designer] private float m_maximumInterval = 2;
    [Designer] private float m_minimumDuration = 0.01f;
    [Designer] private float m_maximumDuration = 0.5f;

    [Designer] private HapticPulse m_primaryAction = new(0.06f, 0.35f, IOSHapticImpactStyle.Light, 0.25f, 0.5f);
    [Designer] private HapticPulse m_secondaryAction = new(0.09f, 0.55f, IOSHapticImpactStyle.Medium, 0.55f, 0.35f);
    [Designer] private HapticPulse m_death = new(0.35f, 1, IOSHapticImpactStyle.Heavy, 1, 0.75f);
    [Designer] private HapticPulse m_darknessHeartbeat = new(0.09f, 0.8f, IOSHapticImpactStyle.Medium, 0.7f, 0.3f);

    // The curves run over the darkness timer's progress.
    [Designer] private Curve? m_darknessIntensity = Curve.EaseInOut(0, 0.15f, 1, 1);
    [Designer] private Curve? m_darknessInterval = Curve.EaseInOut(0, 1.2f, 1, 0.32f);
    [Designer] private Curve? m_darknessDurationMultiplier = Curve.Linear(0, 1, 1, 1);

    public HapticPulse PrimaryAction => m_primaryAction;
    public HapticPulse SecondaryAction => m_secondaryAction;
    public HapticPulse Death => m_death;
    public HapticPulse DarknessHeartbeat => m_darknessHeartbeat;
    public Curve? DarknessIntensity => m_darknessIntensity;
    public Curve? DarknessInterval => m_darknessInterval;
    public Curve? DarknessDurationMultiplier => m_darknessDurationMultiplier;

    public float MinimumInterval => MathF.Max(0.01f, m_minimumInterval);

    /// <summary>
    /// Never below the minimum: a minimum of 3 with a maximum of 2 yields 3 for both, which keeps
    /// the range given to Clamp in order.
    /// </summary>
    public float MaximumInterval => MathF.Max(MinimumInterval, m_maximumInterval);

    public float MinimumDuration => MathF.Max(0.001f, m_minimumDuration);

    public float MaximumDuration => MathF.Max(MinimumDuration, m_maximumDuration);

    /// <summary>
    /// A missing curve or one without keys gives the fallback.
    /// </summary>
    public static float Evaluate(Curve? curve, float input, float fallback) =>
        curve is { Keys.Count: > 0 } ? curve.Evaluate(input) : fallback;

    public HapticPulse GetCue(HapticCue cue) => cue switch
    {
        HapticCue.PrimaryAction => PrimaryAction,
        HapticCue.SecondaryAction => SecondaryAction,
        HapticCue.Death => Death,
        _ => default,
    };

    /// <summary>
    /// The multiplier of 1 leaves valid strengths alone, but With still clamps them. An unknown
    /// cue's empty pulse comes out with the minimum duration and no strength.
    /// </summary>
    public HapticPulse Sanitize(HapticPulse pulse) => pulse.With(LimitDuration(pulse.DurationSeconds), 1);

    /// <summary>
    /// At progress 0 the default curves give 0.8 * 0.15 = 0.12 mobile intensity for 0.09 s. Without
    /// an intensity curve, progress itself is the multiplier.
    /// </summary>
    public HapticPulse GetDarknessPulse(float progress)
    {
        progress = Maths.Clamp01(progress);
        float duration = DarknessHeartbeat.DurationSeconds * Evaluate(DarknessDurationMultiplier, progress, 1);
        return DarknessHeartbeat.With(
            LimitDuration(duration), Maths.Clamp01(Evaluate(DarknessIntensity, progress, progress)));
    }

    /// <summary>
    /// By default the gap shrinks from 1.2 s at progress 0 to 0.32 s at progress 1.
    /// </summary>
    public float GetDarknessInterval(float progress) =>
        Maths.Clamp(
            Evaluate(DarknessInterval, Maths.Clamp01(progress), MaximumInterval), MinimumInterval, MaximumInterval);

    private float LimitDuration(float seconds) => Maths.Clamp(seconds, MinimumDuration, MaximumDuration);
}
