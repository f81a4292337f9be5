using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quenmark.Platform;

/// <summary>An enabled collider's entry in the search tree, with its shape as of the last query.</summary>
internal sealed class ColliderProxy : IDynamicTreeProxy
{
    private readonly PhysicsWorld m_world;

    public ColliderProxy(PhysicsWorld world, Collider collider, long order)
    {
        m_world = world;
        Collider = collider;
        Order = order;
        Measure();
        collider.Transform.Moved += Invalidate;
    }

    public Collider Collider { get; }

    /// <summary>When it was enabled. Results are put in this order, so that the tree's shape never shows.</summary>
    public long Order { get; }

    /// <summary>Whose tree it is in.</summary>
    public int Layer { get; set; }

    public Solid Solid { get; private set; }

    public bool IsStale { get; private set; }

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox { get; private set; }

    public bool Touches(in JBoundingBox box) => !JBoundingBox.Disjoint(WorldBoundingBox, box);

    public void Invalidate()
    {
        if (!IsStale)
            m_world.MarkStale(this);

        IsStale = true;
    }

    public void Measure()
    {
        IsStale = false;
        Solid = Collider.Solid;
        WorldBoundingBox = Solid.Box;
    }

    public void Remove()
    {
        Collider.Transform.Moved -= Invalidate;
        IsStale = false;
        m_world.Remove(this);
    }
}
