namespace Quenmark.Game;

/// <summary>One point of a light's outline.</summary>
/// <param name="Ray">The ray that ended there.</param>
/// <param name="EdgeAngle">The signed width, in degrees, of the gap beside it in which the exact edge lies.</param>
public readonly record struct SightSegment(SightRay Ray, float EdgeAngle)
{
    public float Radius => Ray.Distance;

    public float Angle => Ray.Angle;

    public bool DidHit => Ray.Hit;
}
