namespace Quenmark.Platform;

/// <summary>A wash of one colour over the picture.</summary>
public sealed class OverlayEffect : PostEffect
{
    [Designer] public Color Color { get; set; } = new(0, 0, 0, 1);

    [Designer] public float Intensity { get; set; }
}
