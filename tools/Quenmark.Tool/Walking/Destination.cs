namespace Quenmark.Tool;

/// <summary>Where a walk should end: on a spot, or where a thing can be used from.</summary>
internal sealed class Destination
{
    // Metres of detour that it is worth to end one metre nearer to the ideal place.
    private const float Fussiness = 40;
    private const float ArmsLength = 0.7f;
    private const float Furthest = 2;

    private readonly Entity? m_entity;
    private readonly Collider? m_reach;
    private readonly List<Bounds> m_doorSweeps = [];
    private readonly List<Vector3> m_rivals = [];

    public Destination(Vector3 point) => Point = point;

    public Destination(Entity entity)
    {
        m_entity = entity;
        InteractiveObject? usable = entity.GetInChildren<InteractiveObject>();
        m_reach = usable?.Entity.GetAll<Collider>().Find(collider => collider.IsTrigger);
        Point = (usable?.Transform ?? entity.Transform).Position;
        m_rivals = [.. Scenes.FindAll<InteractiveObject>().Except([usable]).Select(rival => rival!.Transform.Position)];
        m_doorSweeps =
            [.. Scenes.FindAll<ReceiverDoor>().Select(door => door.GetHelperCollider()?.Bounds).OfType<Bounds>()];
    }

    public Vector3 Point { get; }

    /// <summary>Whether the walk ends by turning toward the point.</summary>
    public bool IsToBeFaced => m_reach is not null;

    /// <summary>How badly a place would do, in metres of detour; infinite when it will not do at all.</summary>
    public float Unfitness(Vector3 feet, CharacterBody body)
    {
        float distance = (Point - feet).XZ().Length();
        Vector3 chest = feet + Vectors.Up * (body.Height / 2);
        if (m_reach is null)
            return distance <= Furthest && IsInView(chest, Point) ? distance * Fussiness : float.PositiveInfinity;

        // Well inside the reach and well clear of doors, since turning round takes a few steps.
        float outside = Vector3.Distance(m_reach.ClosestPoint(chest), chest);
        if (outside > body.Radius - 0.08f || !IsInView(chest, m_reach.Bounds.Center))
            return float.PositiveInfinity;

        var room = new Bounds(chest, new Vector3(body.Radius * 2 + 0.3f));
        float inDoorway = m_doorSweeps.Exists(room.Intersects) ? 2 : 0;
        float tooNear = Vector3.Distance(Point, feet) + 0.25f;
        float contested = m_rivals.Exists(rival => Vector3.Distance(rival, feet) < tooNear) ? 1 : 0;
        return (MathF.Abs(distance - ArmsLength) + outside * 2 + inDoorway + contested) * Fussiness / 4;
    }

    private bool IsInView(Vector3 chest, Vector3 point) =>
        !Physics.Linecast(
            chest, point with { Y = chest.Y }, out RayHit hit, LayerMask.Of(Layers.Opaque), hitTriggers: false)
        || (m_entity is not null && hit.Entity.Transform.IsWithin(m_entity.Transform))
        || (point - hit.Point).XZ().Length() < 0.15f;
}
