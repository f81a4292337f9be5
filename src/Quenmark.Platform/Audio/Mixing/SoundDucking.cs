namespace Quenmark.Platform;

/// <summary>Lowers a bus while a state holds.</summary>
public sealed class SoundDucking
{
    [Designer] public SoundState? During { get; set; }

    [Designer] public float Level { get; set; } = 1f;
}
