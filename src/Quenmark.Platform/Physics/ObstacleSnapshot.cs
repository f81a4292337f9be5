namespace Quenmark.Platform;

/// <summary>
/// A copy of the colliders in one region. Any number of threads may cast rays against it while the scene goes on
/// changing, and retaking it tells whether those rays could now come out differently.
/// </summary>
public sealed class ObstacleSnapshot
{
    private readonly List<ColliderProxy> m_found = [];
    private (Collider Collider, Solid Solid)[] m_obstacles = [];
    private int m_count;
    private (Vector3 Center, Vector3 Extents, int Mask, long Changes) m_takenFor;

    /// <summary>
    /// Copies the masked colliders that reach into the box; true when they differ from the last copy.
    /// </summary>
    public bool Retake(Vector3 center, Vector3 extents, LayerMask mask)
    {
        var state = (center, extents, mask.Bits, PhysicsWorld.Current.ChangesOn(mask));
        if (state == m_takenFor)
            return false;

        m_takenFor = state;
        PhysicsWorld.Current.Gather(center, extents, mask, m_found);
        if (m_obstacles.Length < m_found.Count)
            Array.Resize(ref m_obstacles, m_found.Count * 2);

        bool changed = false;
        int count = 0;
        foreach (var proxy in m_found)
        {
            changed |= m_obstacles[count].Solid != proxy.Solid;
            m_obstacles[count++] = (proxy.Collider, proxy.Solid);
        }

        changed |= count != m_count;
        m_count = count;
        return changed;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float length)
    {
        hit = default;
        if (!Cast.TryCreate(origin, direction, 0, length, out var cast))
            return false;

        bool found = false;
        foreach (ref readonly var obstacle in m_obstacles.AsSpan(0, m_count))
        {
            if (!cast.Hits(obstacle.Collider, obstacle.Solid, out var next))
                continue;

            (found, hit) = (true, next);
            cast = cast with { Length = next.Distance };
        }

        return found;
    }
}
