namespace Quenmark.Platform;

/// <summary>
/// A shape that queries can hit and characters cannot enter, or, as a trigger, one that notices them.
/// </summary>
public abstract class Collider : Component
{
    private ColliderProxy? m_proxy;

    [Designer]
    public bool IsTrigger { get; set; }

    /// <summary>The middle of the shape in its object's space.</summary>
    [Designer]
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    /// <summary>The axis-aligned box around the shape in the world, also while the collider is disabled.</summary>
    public Bounds Bounds
    {
        get
        {
            var solid = Solid;
            return new Bounds(solid.Center, solid.Extents * 2);
        }
    }

    internal abstract Solid Solid { get; }

    internal ColliderProxy? Proxy => m_proxy;

    /// <summary>The point itself when it is inside, else the nearest point of the surface.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        float distance = Solid.Distance(point, out var outward);
        return distance > 0 ? point - (outward * distance) : point;
    }

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float length = float.PositiveInfinity)
    {
        hit = default;
        return IsActiveAndEnabled
            && Cast.TryCreate(origin, direction, 0, length, out var cast) && cast.Hits(this, Solid, out hit);
    }

    /// <summary>Places a shape, given in world units, at the collider's centre.</summary>
    private protected Solid Place(Vector3 half, float radius) =>
        new(Transform.TransformPoint(Center), Transform.Rotation, half, radius);

    private protected void Reshaped() => m_proxy?.Invalidate();

    protected override void OnEnable() => m_proxy = PhysicsWorld.Current.Add(this);

    protected override void OnDisable()
    {
        m_proxy?.Remove();
        m_proxy = null;
    }
}
