namespace Quenmark.Platform;

/// <summary>A hand-held tremble, scaled by two gains.</summary>
public sealed class CameraNoise
{
    private float m_phase;

    [Designer] public float AmplitudeGain { get; set; }

    [Designer] public float FrequencyGain { get; set; } = 1f;

    /// <summary>How far the view swings at a gain of 1, in degrees.</summary>
    [Designer] public float Swing { get; set; } = 0.3f;

    internal void Apply(ref CameraState state, float delta)
    {
        if (AmplitudeGain <= 0f)
            return;

        // The phase is summed rather than taken from the clock, so that a changing frequency never jerks.
        m_phase += delta * FrequencyGain;
        float size = AmplitudeGain * float.DegreesToRadians(Swing);
        state.Rotation *= Quaternion.CreateFromYawPitchRoll(Wave(0f) * size, Wave(17f) * size, Wave(41f) * size * 0.5f);
    }

    private float Wave(float shift)
    {
        float t = m_phase + shift;
        return MathF.Sin(t * 2.9f) * 0.55f + MathF.Sin(t * 6.7f) * 0.3f + MathF.Sin(t * 13.1f) * 0.15f;
    }
}
