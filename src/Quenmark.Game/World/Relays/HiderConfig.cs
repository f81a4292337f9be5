namespace Quenmark.Game;

/// <summary>A spot whose darkness is watched, and the transform by which art knows it if not the hider's own.</summary>
public struct HiderConfig
{
    [Designer] public FogOfWarHider? hider;
    [Designer] public Transform? overrideTransform;
}
