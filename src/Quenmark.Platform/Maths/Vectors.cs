namespace Quenmark.Platform;

/// <summary>Directions of the left-handed world, and what System.Numerics lacks or does differently.</summary>
public static class Vectors
{
    private const float TinyLength = 1e-5f;

    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Down => -Vector3.UnitY;
    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is var n and > TinyLength ? v / n : Vector3.Zero;

    public static Vector2 Normalized(this Vector2 v) => v.Length() is var n and > TinyLength ? v / n : Vector2.Zero;

    public static Vector2 ClampLength(this Vector2 v, float max) => v.Length() > max ? v.Normalized() * max : v;

    /// <summary>The place on the ground plane.</summary>
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    /// <summary>A ground-plane vector in the world, at the given height.</summary>
    public static Vector3 OnGround(this Vector2 v, float y = 0f) => new(v.X, y, v.Y);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Maths.Clamp01(t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        float distance = Vector3.Distance(current, target);
        return distance <= maxDistance || distance == 0f
            ? target
            : current + (target - current) / distance * maxDistance;
    }

    /// <summary>The unsigned angle in degrees; 0 when either vector has no direction.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-15f ? 0f : MathF.Acos(Maths.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * Maths.Rad2Deg;
    }

    public static float Angle(Vector2 a, Vector2 b) => Angle(new Vector3(a, 0f), new Vector3(b, 0f));

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -1f : 1f);
}
