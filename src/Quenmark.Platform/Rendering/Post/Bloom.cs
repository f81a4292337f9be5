namespace Quenmark.Platform;

/// <summary>A halo round whatever glows.</summary>
public sealed class Bloom : PostEffect
{
    [Designer] public float Intensity { get; set; } = 1;
}
