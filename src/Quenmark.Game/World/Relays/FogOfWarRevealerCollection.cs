namespace Quenmark.Game;

/// <summary>A designer's list of lights.</summary>
public sealed class FogOfWarRevealerCollection
{
    [Designer] public List<FogOfWarRevealer> Value = [];
}
