namespace Quenmark.Platform;

/// <summary>Draws a line round the silhouette of an object and its children, also through what hides it.</summary>
public sealed class Outline : Component
{
    [Designer] public Color Color { get; set; } = new(1, 1, 1, 1);

    /// <summary>In pixels of a screen 1080 high.</summary>
    [Designer] public float Width { get; set; } = 4;

    protected override void OnEnable() => RenderWorld.Current.Outlines.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Outlines.Remove(this);
}
