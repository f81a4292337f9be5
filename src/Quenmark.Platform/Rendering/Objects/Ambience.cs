namespace Quenmark.Platform;

/// <summary>The sky behind a scene and the light that comes from everywhere. The last one enabled holds.</summary>
public sealed class Ambience : Component
{
    [Designer] public Color SkyTop { get; set; } = new(0.03f, 0.04f, 0.11f, 1);

    [Designer] public Color SkyBottom { get; set; } = new(0.07f, 0.09f, 0.2f, 1);

    /// <summary>How bright the stars are.</summary>
    [Designer] public float Stars { get; set; } = 0.5f;

    /// <summary>The light on faces that look up.</summary>
    [Designer] public Color Above { get; set; } = new(0.66f, 0.62f, 0.6f, 1);

    /// <summary>The light on faces that look down.</summary>
    [Designer] public Color Below { get; set; } = new(0.5f, 0.42f, 0.42f, 1);

    protected override void OnEnable() => RenderWorld.Current.Ambiences.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Ambiences.Remove(this);
}
