namespace Quenmark.Platform;

/// <summary>
/// Shows the objects of some layers, with their children, as a flat shape where something hides them.
/// </summary>
public sealed class SilhouetteFeature : RenderFeature
{
    [Designer] public LayerMask Layers { get; set; }

    [Designer] public Color Color { get; set; } = new(0.6f, 0.7f, 1, 0.45f);
}
