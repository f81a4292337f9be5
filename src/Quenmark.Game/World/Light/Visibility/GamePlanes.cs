using static Quenmark.Game.FogOfWarWorld;

namespace Quenmark.Game;

/// <summary>Splits world points into the two coordinates of a game plane and a height, and joins them again.</summary>
public static class GamePlanes
{
    public static Vector2 Flatten(this GamePlane plane, Vector3 point) => plane switch
    {
        GamePlane.XY => new Vector2(point.X, point.Y),
        GamePlane.ZY => new Vector2(point.Z, point.Y),
        _ => new Vector2(point.X, point.Z),
    };

    public static float HeightOf(this GamePlane plane, Vector3 point) => plane switch
    {
        GamePlane.XY => point.Z,
        GamePlane.ZY => point.X,
        _ => point.Y,
    };

    public static Vector3 Lift(this GamePlane plane, Vector2 point, float height) => plane switch
    {
        GamePlane.XY => new Vector3(point.X, point.Y, height),
        GamePlane.ZY => new Vector3(height, point.Y, point.X),
        _ => new Vector3(point.X, height, point.Y),
    };

    /// <summary>The point moved to the height of another.</summary>
    public static Vector3 Level(this GamePlane plane, Vector3 point, Vector3 with) =>
        plane.Lift(plane.Flatten(point), plane.HeightOf(with));

    /// <summary>The world direction at an angle in degrees, from the plane's first axis toward its second.</summary>
    public static Vector3 Direction(this GamePlane plane, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.Deg2Rad);
        return plane.Lift(new Vector2(cos, sin), 0);
    }

    /// <summary>The angle in degrees from one planar vector to another; positive toward the second axis.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        from.LengthSquared() * to.LengthSquared() < 1e-30f
            ? 0
            : MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Maths.Rad2Deg;
}
