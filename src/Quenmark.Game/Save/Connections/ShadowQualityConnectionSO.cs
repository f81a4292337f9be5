namespace Quenmark.Game;

/// <summary>Owns the shadow setting's connection.</summary>
public sealed class ShadowQualityConnectionSO : ConnectionAsset
{
    protected override Connection Create() => new ShadowQualityConnection();
}
