namespace Quenmark.Platform;

/// <summary>The gentlest low-pass filter: each sample moves a share of the way toward the input.</summary>
internal struct OnePole
{
    private float m_value;

    public static float Coefficient(float hertz) => 1f - MathF.Exp(-MathF.Tau * hertz / Synthesizer.SampleRate);

    public float Filter(float input, float coefficient) => m_value += (input - m_value) * coefficient;
}
