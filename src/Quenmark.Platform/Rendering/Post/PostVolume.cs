namespace Quenmark.Platform;

/// <summary>Effects on the whole picture. For each effect, the last enabled volume that has it holds.</summary>
public sealed class PostVolume : Component
{
    [Designer] public Bloom? Bloom { get; set; }

    [Designer] public TiltShift? TiltShift { get; set; }

    [Designer] public DepthOfField? DepthOfField { get; set; }

    [Designer] public Vignette? Vignette { get; set; }

    [Designer] public DangerEffect? Danger { get; set; }

    [Designer] public OverlayEffect? Overlay { get; set; }

    protected override void OnEnable() => RenderWorld.Current.Volumes.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Volumes.Remove(this);
}
