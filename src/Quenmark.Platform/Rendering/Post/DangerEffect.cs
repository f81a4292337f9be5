namespace Quenmark.Platform;

/// <summary>Tendrils that close in from the edges of the picture.</summary>
public sealed class DangerEffect : PostEffect
{
    /// <summary>From 0 (none) to 1 (only the middle is left).</summary>
    [Designer] public float Size { get; set; }

    [Designer] public Color Color { get; set; } = new(0.05f, 0.01f, 0.1f, 1);

    /// <summary>Its red channel shapes the tendrils; without one the edge is smooth.</summary>
    [Designer] public Texture? Texture { get; set; }
}
