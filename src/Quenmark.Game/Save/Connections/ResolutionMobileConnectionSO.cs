namespace Quenmark.Game;

/// <summary>Owns the phone resolution's connection, and lists the sizes on offer.</summary>
public sealed class ResolutionMobileConnectionSO : ConnectionAsset
{
    [Designer] public List<Vector2Int> ResolutionList = [];

    protected override Connection Create() => new ResolutionMobileConnection { ResolutionList = ResolutionList };
}
