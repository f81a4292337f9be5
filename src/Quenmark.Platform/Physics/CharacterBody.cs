namespace Quenmark.Platform;

/// <summary>
/// An upright capsule with its feet at its object's position. It slides along what it walks into, sets off triggers
/// and has no gravity of its own; setting its position teleports it.
/// </summary>
public sealed class CharacterBody : Collider
{
    private const float GroundGap = 0.01f;
    private const float SteepestGround = 0.7f;
    private const float Tolerance = 1e-4f;
    private const int MaxPushes = 8;

    private readonly List<ColliderProxy> m_near = [];

    [Designer]
    public float Radius { get; private set; } = 0.28f;

    [Designer]
    public float Height { get; private set; } = 1.2f;

    /// <summary>Whether the last move ended on something level enough to stand on.</summary>
    public bool IsGrounded { get; private set; }

    internal override Solid Solid => StandingAt(Transform.Position);

    public void Move(Vector3 displacement)
    {
        if (!IsActiveAndEnabled)
            return;

        var feet = Transform.Position;
        float length = displacement.Length();
        PhysicsWorld.Current.Gather(feet, new Vector3(length + Height + Radius), LayerMask.All, m_near);

        // Strides shorter than the radius cannot carry the capsule's axis into a wall, however thin.
        int strides = Math.Max(1, (int)MathF.Ceiling(length / (Radius / 2)));
        for (int i = 0; i < strides; i++)
            feet = PushOut(feet + (displacement / strides));

        IsGrounded = StandsOnGround(feet);
        Transform.Position = feet;
    }

    internal Solid StandingAt(Vector3 feet) => new(
        feet + Center + (Vector3.UnitY * (Height / 2)),
        Quaternion.Identity,
        Vector3.UnitY * MathF.Max(0, (Height / 2) - Radius),
        Radius);

    protected override void OnEnable()
    {
        base.OnEnable();
        PhysicsWorld.Current.Triggers.Add(this);
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Current.Triggers.Remove(this);
        base.OnDisable();
    }

    private bool Blocks(ColliderProxy other) => other.Collider != this && !other.Collider.IsTrigger;

    // Deepest first: the box that the capsule really stands against then clears the seams of its neighbours too.
    private Vector3 PushOut(Vector3 feet)
    {
        for (int i = 0; i < MaxPushes; i++)
        {
            var capsule = StandingAt(feet);
            var box = capsule.Box;
            float depth = Tolerance;
            var way = Vector3.Zero;
            foreach (var other in m_near)
            {
                if (!Blocks(other) || !other.Touches(box))
                    continue;

                float gap = other.Solid.Distance(capsule, out var outward);
                if (-gap > depth)
                    (depth, way) = (-gap, outward);
            }

            if (way == Vector3.Zero)
                break;

            feet += Push(way, depth);
        }

        return feet;
    }

    // Ground lifts without sliding the feet downhill; anything steeper is a wall and must not be climbed.
    private static Vector3 Push(Vector3 way, float depth)
    {
        if (way.Y >= SteepestGround)
            return Vector3.UnitY * (depth / way.Y);

        var sideways = way with { Y = 0 };
        return way.Y <= -SteepestGround ? way * depth : sideways * (depth / sideways.LengthSquared());
    }

    private bool StandsOnGround(Vector3 feet)
    {
        var capsule = StandingAt(feet - (Vector3.UnitY * GroundGap));
        var box = capsule.Box;
        foreach (var other in m_near)
        {
            if (Blocks(other) && other.Touches(box) && other.Solid.Distance(capsule, out var outward) <= 0
                && outward.Y >= SteepestGround)
            {
                return true;
            }
        }

        return false;
    }
}
