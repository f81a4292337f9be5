namespace Quenmark.Game;

/// <summary>A designer's list of lights.</summary>
public sealed class FogOfWarRevealerCollection
{
    [Designer(IsMain = true)] public List<FogOfWarRevealer> Value = [];
}
