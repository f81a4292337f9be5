namespace Quenmark.Platform;

/// <summary>Decides where the graphics on and below its object catch pointers.</summary>
public interface IHitFilter
{
    /// <summary>False lets the point fall through to whatever lies behind.</summary>
    bool CatchesPoint(Vector2 screenPoint);
}
