namespace Quenmark.Platform;

/// <summary>
/// Shows the objects of some layers, with their children, as a flat shape where something hides them.
/// </summary>
public sealed class SilhouetteFeature : RenderFeature
{
    [Designer] public LayerMask Layers { get; set; }

    /// <summary>
    /// Of those, the layers that are drawn over outlines like the rest but show no flat shape: what hides them is the
    /// way they go, such as the floor and frame of a hatch that a child climbs through.
    /// </summary>
    [Designer] public LayerMask Shapeless { get; set; }

    [Designer] public Color Color { get; set; } = new(0.6f, 0.7f, 1, 0.45f);
}
