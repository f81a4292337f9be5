using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Quenmark.Platform;

/// <summary>
/// The search trees of the enabled colliders. Moved ones are measured again just before the next query.
/// </summary>
internal sealed class PhysicsWorld : Service<PhysicsWorld>
{
    // One for each layer, so that a light's ray never wades through the lamps' own triggers.
    private readonly DynamicTree?[] m_trees = new DynamicTree?[32];
    private readonly List<ColliderProxy> m_stale = [];
    private readonly List<ColliderProxy> m_along = [];
    private readonly long[] m_changesByLayer = new long[32];
    private long m_added;

    public TriggerTracker Triggers { get; } = new();

    public ColliderProxy Add(Collider collider)
    {
        var proxy = new ColliderProxy(this, collider, m_added++);
        Enter(proxy);
        return proxy;
    }

    public void Remove(ColliderProxy proxy)
    {
        m_trees[proxy.Layer]!.RemoveProxy(proxy);
        m_changesByLayer[proxy.Layer]++;
    }

    /// <summary>Follows the collider's object to another layer.</summary>
    public void Refile(ColliderProxy proxy)
    {
        Remove(proxy);
        Enter(proxy);
    }

    public void MarkStale(ColliderProxy proxy)
    {
        m_stale.Add(proxy);
        m_changesByLayer[proxy.Layer]++;
    }

    /// <summary>Stays the same for as long as no collider on these layers comes, goes or changes.</summary>
    public long ChangesOn(LayerMask mask)
    {
        long changes = 0;
        for (int bits = mask.Bits; bits != 0; bits &= bits - 1)
            changes += m_changesByLayer[BitOperations.TrailingZeroCount(bits)];

        return changes;
    }

    /// <summary>The colliders that a cast could hit; the list is good until the next call.</summary>
    public List<ColliderProxy> Along(in Cast cast, LayerMask mask)
    {
        var half = cast.Direction * (cast.Length / 2);
        Gather(cast.Origin + half, Vector3.Abs(half) + new Vector3(cast.Radius), mask, m_along);
        return m_along;
    }

    /// <summary>Refills the list with the masked colliders whose bounds reach into the box, oldest first.</summary>
    public void Gather(Vector3 center, Vector3 extents, LayerMask mask, List<ColliderProxy> found)
    {
        CatchUp();
        found.Clear();
        var box = new JBoundingBox(center - extents, center + extents);
        var sink = new Sink(found, box);
        for (int bits = mask.Bits; bits != 0; bits &= bits - 1)
            m_trees[BitOperations.TrailingZeroCount(bits)]?.Query(ref sink, box);

        found.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    protected internal override void OnStage(FrameStage stage)
    {
        if (stage == FrameStage.AfterPhysicsStep)
            Triggers.Step(this);
    }

    private void Enter(ColliderProxy proxy)
    {
        proxy.Layer = proxy.Collider.Entity.Layer;

        // No pair of colliders is ever of interest: there are no rigid bodies.
        (m_trees[proxy.Layer] ??= new DynamicTree(static (_, _) => false)).AddProxy(proxy, active: false);
        m_changesByLayer[proxy.Layer]++;
    }

    private void CatchUp()
    {
        foreach (var proxy in m_stale)
        {
            if (!proxy.IsStale)
                continue;

            proxy.Measure();
            m_trees[proxy.Layer]!.Update(proxy);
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
