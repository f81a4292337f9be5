namespace Quenmark.Platform;

/// <summary>How a light spreads.</summary>
public enum LightKind
{
    Point,
    Spot,
    Directional,
}
