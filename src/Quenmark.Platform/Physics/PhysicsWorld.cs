using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Quenmark.Platform;

/// <summary>
/// The search tree of the enabled colliders. Moved ones are measured again just before the next query.
/// </summary>
internal sealed class PhysicsWorld : Service<PhysicsWorld>
{
    // No pair of colliders is ever of interest: there are no rigid bodies.
    private readonly DynamicTree m_tree = new(static (_, _) => false);
    private readonly List<ColliderProxy> m_stale = [];
    private readonly List<ColliderProxy> m_along = [];
    private long m_added;

    public TriggerTracker Triggers { get; } = new();

    public ColliderProxy Add(Collider collider)
    {
        var proxy = new ColliderProxy(this, collider, m_added++);
        m_tree.AddProxy(proxy, active: false);
        return proxy;
    }

    public void Remove(ColliderProxy proxy) => m_tree.RemoveProxy(proxy);

    public void MarkStale(ColliderProxy proxy) => m_stale.Add(proxy);

    /// <summary>The colliders that a cast could hit; the list is good until the next call.</summary>
    public List<ColliderProxy> Along(in Cast cast)
    {
        var half = cast.Direction * (cast.Length / 2);
        Gather(cast.Origin + half, Vector3.Abs(half) + new Vector3(cast.Radius), m_along);
        return m_along;
    }

    /// <summary>Replaces the list's content with the colliders whose bounds reach into the box, oldest first.</summary>
    public void Gather(Vector3 center, Vector3 extents, List<ColliderProxy> found)
    {
        CatchUp();
        found.Clear();
        var box = new JBoundingBox(center - extents, center + extents);
        var sink = new Sink(found, box);
        m_tree.Query(ref sink, box);
        found.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    protected internal override void OnStage(FrameStage stage)
    {
        if (stage == FrameStage.AfterPhysicsStep)
            Triggers.Step(this);
    }

    private void CatchUp()
    {
        foreach (var proxy in m_stale)
        {
            if (!proxy.IsStale)
                continue;

            proxy.Measure();
            m_tree.Update(proxy);
        }

        m_stale.Clear();
    }

    private readonly struct Sink(List<ColliderProxy> found, JBoundingBox box) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            var proxy = (ColliderProxy)item;
            if (proxy.Touches(box))
                found.Add(proxy);
        }
    }
}
