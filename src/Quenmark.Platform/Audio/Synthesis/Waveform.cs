namespace Quenmark.Platform;

/// <summary>The raw material of a <see cref="SoundLayer"/>.</summary>
public enum Waveform
{
    Sine,

    /// <summary>Odd harmonics that fall off quickly: hollow and mild.</summary>
    Triangle,

    /// <summary>The first few harmonics of a saw: hums, motors and hinges.</summary>
    Buzz,

    /// <summary>A plucked metal tooth, whose overtones die before its fundamental.</summary>
    Tine,

    /// <summary>A struck bar of wood.</summary>
    Wood,

    Noise,

    /// <summary>Noise with most of its weight in the bass.</summary>
    Rumble,
}
