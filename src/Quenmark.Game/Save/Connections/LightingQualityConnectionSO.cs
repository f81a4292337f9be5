namespace Quenmark.Game;

/// <summary>Owns the lighting setting's connection.</summary>
public sealed class LightingQualityConnectionSO : ConnectionAsset
{
    protected override Connection Create() => new LightingQualityConnection();
}
