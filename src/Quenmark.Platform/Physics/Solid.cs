using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quenmark.Platform;

/// <summary>
/// A collider's shape in the world: a box grown by a radius. With no radius it is a box, with no box a sphere, and
/// with a line for its box a capsule, so that each query is written once.
/// </summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 Half, float Radius)
{
    private const float Touching = 1e-4f;

    /// <summary>Half the size of the axis-aligned box around the shape.</summary>
    public Vector3 Extents =>
        Vector3.Abs(ToWorld(Vector3.UnitX * Half.X)) + Vector3.Abs(ToWorld(Vector3.UnitY * Half.Y))
        + Vector3.Abs(ToWorld(Vector3.UnitZ * Half.Z)) + new Vector3(Radius);

    public JBoundingBox Box => new(Center - Extents, Center + Extents);

    public Vector3 ToLocal(Vector3 direction) =>
        Rotation.IsIdentity ? direction : Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    /// <summary>The distance from the surface, negative inside, and the direction that leads out soonest.</summary>
    public float Distance(Vector3 point, out Vector3 outward)
    {
        var local = ToLocal(point - Center);
        var away = local - Vector3.Clamp(local, -Half, Half);
        float distance = away.Length();
        if (distance > 1e-6f)
        {
            outward = ToWorld(away / distance);
            return distance - Radius;
        }

        var gap = Vector3.Abs(local) - Half;
        int axis = LargestAxis(gap);
        outward = ToWorld(Unit(axis, local[axis]));
        return gap[axis] - Radius;
    }

    /// <summary>The gap to a capsule, negative when they overlap, and the direction that frees the capsule.</summary>
    public float Distance(in Solid capsule, out Vector3 outward)
    {
        bool apart = NarrowPhase.Distance(
            new Core(capsule.Half),
            new Core(Half),
            capsule.Rotation,
            Rotation,
            capsule.Center,
            Center,
            out var onCapsule,
            out _,
            out _,
            out _);
        var nearest = apart ? (Vector3)onCapsule : capsule.ClosestOnCore(Center);
        return Distance(nearest, out outward) - capsule.Radius;
    }

    /// <summary>Casts a sphere, or a ray when its radius is 0. What the cast starts inside is not hit.</summary>
    public bool Cast(
        Vector3 origin, Vector3 direction, float radius, float length, out float distance, out Vector3 normal)
    {
        if (Radius == 0 && radius == 0)
            return RaycastBox(origin, direction, length, out distance, out normal);

        // The shape is convex, so stepping to where its tangent plane is met never overshoots the surface.
        distance = 0;
        float gap = Distance(origin, out normal) - radius;
        if (gap <= 0)
            return false;

        for (int i = 0; i < 32; i++)
        {
            float approach = -Vector3.Dot(direction, normal);
            if (approach <= 1e-6f)
                return false;

            distance += gap / approach;
            if (distance > length)
                return false;

            gap = Distance(origin + (direction * distance), out normal) - radius;
            if (gap < Touching)
                return true;
        }

        return false;
    }

    private static int LargestAxis(Vector3 v) => v.X >= v.Y && v.X >= v.Z ? 0 : v.Z >= v.Y ? 2 : 1;

    private static Vector3 Unit(int axis, float sign) => Vector3.Zero.WithElement(axis, sign < 0 ? -1 : 1);

    private Vector3 ToWorld(Vector3 direction) => Vector3.Transform(direction, Rotation);

    private Vector3 ClosestOnCore(Vector3 point) =>
        Center + ToWorld(Vector3.Clamp(ToLocal(point - Center), -Half, Half));

    private bool RaycastBox(Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        var from = ToLocal(origin - Center);
        var along = ToLocal(direction);

        // Keeping each component off zero spares the slab test its 0 x infinity case.
        var safe = Vector3.CopySign(Vector3.Max(Vector3.Abs(along), new Vector3(1e-20f)), along);
        var toNear = (-Vector3.CopySign(Half, safe) - from) / safe;
        var toFar = (Vector3.CopySign(Half, safe) - from) / safe;
        int axis = LargestAxis(toNear);
        distance = toNear[axis];
        bool hit = distance > 0 && distance <= length && distance <= MathF.Min(toFar.X, MathF.Min(toFar.Y, toFar.Z));
        normal = hit ? ToWorld(Unit(axis, -safe[axis])) : default;
        return hit;
    }

    /// <summary>
    /// The shape without its rounding; unlike the library's own box it may be flat, a line or a point.
    /// </summary>
    private readonly struct Core(Vector3 half) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = Vector3.CopySign(half, direction);

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
