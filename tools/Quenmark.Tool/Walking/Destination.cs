namespace Quenmark.Tool;

/// <summary>Where a walk should end: on a spot, or where a thing can be used from.</summary>
internal sealed class Destination
{
    // Metres of detour that it is worth to end one metre nearer to the ideal place.
    private const float Fussiness = 10;
    private const float ArmsLength = 0.7f;
    private const float Furthest = 2;

    private readonly Entity? m_entity;

    // A door has one on each side.
    private readonly List<Collider> m_reaches = [];
    private readonly List<Bounds> m_doorways = [];
    private readonly List<Vector3> m_rivals = [];

    public Destination(Vector3 point) => Point = point;

    public Destination(Entity entity)
        : this(entity.Transform.Position)
    {
        m_entity = entity;
        List<InteractiveObject> own = entity.GetAllInChildren<InteractiveObject>();
        m_reaches = [.. own.SelectMany(usable => usable.Entity.GetAll<Collider>()).Where(reach => reach.IsTrigger)];
        m_rivals = [.. Scenes.FindAll<InteractiveObject>().Except(own).Select(rival => rival.Transform.Position)];
        m_doorways =
            [.. Scenes.FindAll<ReceiverDoor>().Select(door => door.GetHelperCollider()?.Bounds).OfType<Bounds>()];
    }

    public Vector3 Point { get; }

    /// <summary>What to turn toward from there; null when there is nothing to use.</summary>
    public Vector3? PointToFace(Vector3 feet, CharacterBody body) =>
        m_reaches.MinBy(reach => Unfitness(reach, feet, body))?.Transform.Position;

    /// <summary>How badly a place would do, in metres of detour; infinite when it will not do at all.</summary>
    public float Unfitness(Vector3 feet, CharacterBody body)
    {
        if (m_reaches.Count > 0)
            return m_reaches.Min(reach => Unfitness(reach, feet, body)) * Fussiness;

        float distance = (Point - feet).XZ().Length();
        return distance <= Furthest && IsInView(Chest(feet, body), Point)
            ? distance * Fussiness * 4
            : float.PositiveInfinity;
    }

    private static Vector3 Chest(Vector3 feet, CharacterBody body) => feet + Vectors.Up * (body.Height / 2);

    // Well inside the reach, and well clear of doorways and of other things to use: turning round takes a few steps.
    private float Unfitness(Collider reach, Vector3 feet, CharacterBody body)
    {
        Vector3 chest = Chest(feet, body);
        float outside = Vector3.Distance(reach.ClosestPoint(chest), chest);
        if (outside > body.Radius - 0.08f || !IsInView(chest, reach.Bounds.Center))
            return float.PositiveInfinity;

        Vector3 toThing = reach.Transform.Position - feet;
        float inDoorway = m_doorways.Exists(new Bounds(chest, new Vector3(body.Radius * 2 + 0.3f)).Intersects) ? 2 : 0;
        float contested = m_rivals.Sum(rival => MathF.Max(0, toThing.Length() + 0.25f - Vector3.Distance(rival, feet)));
        return MathF.Abs(toThing.XZ().Length() - ArmsLength) + outside * 2 + inDoorway + contested * 3;
    }

    private bool IsInView(Vector3 chest, Vector3 point) =>
        !Physics.Linecast(chest, point with { Y = chest.Y }, out RayHit hit, LayerMask.Of(Layers.Opaque))
        || (m_entity is not null && hit.Entity.Transform.IsWithin(m_entity.Transform) && m_reaches.Count < 2)
        || (point - hit.Point).XZ().Length() < 0.15f;
}
