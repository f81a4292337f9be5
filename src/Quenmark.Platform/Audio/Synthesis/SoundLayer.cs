namespace Quenmark.Platform;

/// <summary>
/// One ingredient of a recipe: a wave under an envelope and filters, struck once, repeatedly or as a tune.
/// </summary>
public sealed class SoundLayer
{
    [Designer] public Waveform Wave { get; set; }

    [Designer] public float Gain { get; set; } = 1f;

    /// <summary>Seconds from the start of the sound to the first stroke.</summary>
    [Designer] public float At { get; set; }

    [Designer] public float Pitch { get; set; } = 440f;

    /// <summary>The pitch that a stroke glides to; 0 keeps it level.</summary>
    [Designer] public float PitchTo { get; set; }

    /// <summary>A tune in place of <see cref="Pitch"/>, one step <see cref="Every"/> so many seconds.</summary>
    [Designer] public Tune? Notes { get; set; }

    [Designer] public float Attack { get; set; } = 0.003f;

    /// <summary>Seconds at full strength. A layer with neither hold nor decay lasts for the whole sound.</summary>
    [Designer] public float Hold { get; set; }

    /// <summary>Seconds in which a stroke dies away.</summary>
    [Designer] public float Decay { get; set; }

    /// <summary>Frequencies above this are cut; 0 cuts none.</summary>
    [Designer] public float Below { get; set; }

    /// <summary>Where <see cref="Below"/> has moved to by the end of a stroke; 0 keeps it still.</summary>
    [Designer] public float BelowTo { get; set; }

    /// <summary>Frequencies under this are cut.</summary>
    [Designer] public float Above { get; set; }

    [Designer] public int Repeat { get; set; } = 1;

    [Designer] public float Every { get; set; } = 0.25f;

    /// <summary>0 to 1: how unevenly strokes fall, in time, strength and (unless they are notes) pitch.</summary>
    [Designer] public float Scatter { get; set; }

    /// <summary>Swells per second.</summary>
    [Designer] public float Wobble { get; set; }

    [Designer] public float WobbleDepth { get; set; } = 0.5f;

    internal bool IsSustained => Hold <= 0f && Decay <= 0f;

    internal bool IsNoise => Wave is Waveform.Noise or Waveform.Rumble;

    internal int Steps => Notes?.Steps.Count ?? Repeat;

    internal float StrokeLength => Attack + Hold + Decay;

    internal float End => IsSustained ? 0f : At + (Steps - 1 + Scatter) * Every + StrokeLength;
}
