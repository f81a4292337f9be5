/*
 * Describes one band of the darkness ratio by start and end values for shake, field of view and
 * distance. IsInStage tells whether a ratio falls in the band; the getters take the same global
 * ratio, turn it into a share of the band through GetLocalRatio and blend between the two ends.
 */
namespace Quenmark.Game;

/// <summary>How the camera shakes, widens and closes in over one band of the darkness ratio.</summary>
public sealed class DarknessCameraEffectStage
{
    [Designer] public float m_startRatio;
    [Designer] public float m_endRatio = 1f;
    [Designer] public float m_startShakeAmplitude;
    [Designer] public float m_endShakeAmplitude;
    [Designer] public float m_startShakeFrequency = 1f;
    [Designer] public float m_endShakeFrequency = 1f;
    [Designer] public float m_startFOVOffset;
    [Designer] public float m_endFOVOffset;
    [Designer] public float m_startDistanceOffset;
    [Designer] public float m_endDistanceOffset;

    /// <summary>
    /// Each band starts with the values the previous one ended with, so the effect does not jump at
    /// 0.33 or 0.66.
    /// </summary>
    public static List<DarknessCameraEffectStage> Defaults() =>
    [
        Band(ratio: (0f, 0.33f), amplitude: (0f, 0.3f), frequency: (0.5f, 1f), fov: (0f, 0f), distance: (0f, 0f)),
        Band(ratio: (0.33f, 0.66f), amplitude: (0.3f, 0.8f), frequency: (1f, 2f), fov: (0f, 5f), distance: (0f, -2f)),
        Band(ratio: (0.66f, 1f), amplitude: (0.8f, 1.5f), frequency: (2f, 3f), fov: (5f, 10f), distance: (-2f, -4f)),
    ];

    /// <summary>
    /// The end is excluded, so that adjoining bands do not both claim their border: 0.33 belongs to
    /// the second default band only.
    /// </summary>
    public bool IsInStage(float ratio) => ratio >= m_startRatio && ratio < m_endRatio;

    /// <summary>
    /// In the band from 0.33 to 0.66, a global 0.495 gives 0.5. Ratios outside the band are held at
    /// 0 or 1, and a band without width gives 0 rather than dividing by zero.
    /// </summary>
    public float GetLocalRatio(float globalRatio) => Maths.Approximately(m_startRatio, m_endRatio)
        ? 0f
        : Maths.Clamp01((globalRatio - m_startRatio) / (m_endRatio - m_startRatio));

    /// <summary>
    /// Expects the global ratio, not the local one: 0.495 in the second default band gives 0.55,
    /// halfway from 0.3 to 0.8.
    /// </summary>
    public float GetShakeAmplitude(float ratio) =>
        Maths.Lerp(m_startShakeAmplitude, m_endShakeAmplitude, GetLocalRatio(ratio));

    public float GetShakeFrequency(float ratio) =>
        Maths.Lerp(m_startShakeFrequency, m_endShakeFrequency, GetLocalRatio(ratio));

    public float GetFOVOffset(float ratio) => Maths.Lerp(m_startFOVOffset, m_endFOVOffset, GetLocalRatio(ratio));

    public float GetDistanceOffset(float ratio) =>
        Maths.Lerp(m_startDistanceOffset, m_endDistanceOffset, GetLocalRatio(ratio));

    /// <summary>
    /// Each pair is the value at the start of the band, then at its end.
    /// </summary>
    private static DarknessCameraEffectStage Band(
        (float, float) ratio, (float, float) amplitude, (float, float) frequency, (float, float) fov,
        (float, float) distance)
    {
        var stage = new DarknessCameraEffectStage();
        (stage.m_startRatio, stage.m_endRatio) = ratio;
        (stage.m_startShakeAmplitude, stage.m_endShakeAmplitude) = amplitude;
        (stage.m_startShakeFrequency, stage.m_endShakeFrequency) = frequency;
        (stage.m_startFOVOffset, stage.m_endFOVOffset) = fov;
        (stage.m_startDistanceOffset, stage.m_endDistanceOffset) = distance;
        return stage;
    }
}
