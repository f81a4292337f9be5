namespace Quenmark.Platform;

/// <summary>An upright box of drifting mist round its object, thickest at the bottom.</summary>
public sealed class FogVolume : Component
{
    [Designer] public Vector3 Size { get; set; } = new(6, 2, 6);

    /// <summary>How much of the view a metre of it hides.</summary>
    [Designer] public float Density { get; set; } = 1;

    [Designer] public Color Color { get; set; } = new(0.72f, 0.78f, 0.9f, 1);

    [Designer] public Vector2 Wind { get; set; } = new(0.15f, 0.05f);

    protected override void OnEnable() => RenderWorld.Current.FogVolumes.Add(this);

    protected override void OnDisable() => RenderWorld.Current.FogVolumes.Remove(this);
}
