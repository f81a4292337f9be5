namespace Quenmark.Platform;

/// <summary>Brightens surfaces. Spot and directional lights shine along their forward axis.</summary>
public sealed class Light : Component
{
    [Designer] public LightKind Kind { get; set; }

    [Designer] public Color Color { get; set; } = new(1, 0.87f, 0.66f, 1);

    /// <summary>At 1 a surface close by shows its own colour in full.</summary>
    [Designer] public float Intensity { get; set; } = 1;

    [Designer] public float Range { get; set; } = 5;

    /// <summary>The whole opening of a spot light, in degrees.</summary>
    [Designer] public float SpotAngle { get; set; } = 60;

    /// <summary>A point light casts its shadows downwards only.</summary>
    [Designer] public bool Shadows { get; set; }

    [Designer] public float ShadowStrength { get; set; } = 1;

    /// <summary>Which of the pipeline's three tile sizes its shadow map gets, from 0 to 2.</summary>
    [Designer] public int ShadowTier { get; set; } = 2;

    protected override void OnEnable() => RenderWorld.Current.Lights.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Lights.Remove(this);
}
