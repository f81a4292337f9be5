namespace Quenmark.Game;

/// <summary>One ray of a light's sweep, in the game plane.</summary>
/// <param name="Hit">Whether an obstacle stopped it.</param>
/// <param name="Point">Where it ended.</param>
/// <param name="Distance">How far that is from the eye.</param>
/// <param name="Angle">Its angle in degrees.</param>
/// <param name="Normal">The normal of what it hit; minus its direction when it hit nothing.</param>
/// <param name="Direction">Its unit direction.</param>
public readonly record struct SightRay(
    bool Hit, Vector2 Point, float Distance, float Angle, Vector2 Normal, Vector2 Direction)
{
    /// <summary>Where a ray that many degrees further on would meet the same flat surface.</summary>
    public Vector2 ExpectedPoint(float degrees)
    {
        var tangent = new Vector2(-Normal.Y, Normal.X);
        float toEye = GamePlanes.SignedAngle(tangent, -Direction);

        // The sine rule in the triangle of the eye and the two points.
        float along = Distance * MathF.Sin(degrees * Maths.Deg2Rad) / MathF.Sin((toEye + degrees) * Maths.Deg2Rad);
        return Point + tangent * along;
    }
}
