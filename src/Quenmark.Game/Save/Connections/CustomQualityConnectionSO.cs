namespace Quenmark.Game;

/// <summary>Owns the connection that lists the pipelines.</summary>
public sealed class CustomQualityConnectionSO : ConnectionAsset
{
    protected override Connection Create() => new CustomQualityConnection();
}
