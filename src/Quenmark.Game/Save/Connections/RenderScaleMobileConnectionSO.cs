namespace Quenmark.Game;

/// <summary>Owns the render-scale setting's connection.</summary>
public sealed class RenderScaleMobileConnectionSO : ConnectionAsset
{
    protected override Connection Create() => new RenderScaleMobileConnection();
}
