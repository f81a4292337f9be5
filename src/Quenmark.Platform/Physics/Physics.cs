namespace Quenmark.Platform;

/// <summary>
/// Questions about the enabled colliders, as they stand at the moment of asking. A cast skips whatever it starts
/// inside, and hits nothing with an empty mask, a zero direction or a zero length.
/// </summary>
public static class Physics
{
    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RayHit hit, float length, LayerMask mask, bool hitTriggers = true) =>
        SphereCast(origin, 0, direction, out hit, length, mask, hitTriggers);

    public static bool Linecast(Vector3 from, Vector3 to, out RayHit hit, LayerMask mask, bool hitTriggers = true) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, hitTriggers);

    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out RayHit hit, float length, LayerMask mask,
        bool hitTriggers = true)
    {
        hit = default;
        if (!Cast.TryCreate(origin, direction, radius, length, out var cast))
            return false;

        bool found = false;
        foreach (var proxy in PhysicsWorld.Current.Along(cast, mask))
        {
            if ((hitTriggers || !proxy.Collider.IsTrigger) && cast.Hits(proxy.Collider, proxy.Solid, out var next)
                && (!found || next.Distance < hit.Distance))
            {
                (found, hit) = (true, next);
            }
        }

        return found;
    }
}
