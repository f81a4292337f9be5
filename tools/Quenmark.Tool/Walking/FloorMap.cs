/*
 * Finds the cheapest walk over a square grid laid at the character's present height. The
 * constructor gathers obstacles and lights once, so things that move call for a new map. FindWay
 * runs Dijkstra's search from the character's cell: Spread prices the neighbours with TollAt and
 * queues them, and each cell taken from the queue is weighed as an end by its cost plus unfitness.
 * The links kept in m_reached then give the way back.
 */
namespace Quenmark.Tool;

/// <summary>Where on its floor a character can get to as things stand, and by which way.</summary>
internal sealed class FloorMap
{
    public const float CellSize = 0.125f;

    // Room to spare is preferred, because the character only walks in eight directions.
    private const float ComfortableGap = 0.25f;
    /// <summary>
    /// An open lit metre costs 1 and an open dark one 13, so a lit detour up to 13 times as long
    /// still wins.
    /// </summary>
    private const float DarknessCost = 12;

    private readonly CharacterBody m_body;
    private readonly bool m_keepsToLight;
    private readonly float m_height;
    private readonly List<(Collider Collider, Bounds Bounds)> m_obstacles;
    private readonly List<FogOfWarRevealer3D> m_lights =
        Scenes.FindAll<FogOfWarRevealer3D>().FindAll(light => light.IsRegistered);
    private readonly Dictionary<(int X, int Z), float> m_tolls = [];
    /// <summary>
    /// Nothing clears this between searches, so a map serves one FindWay; Walk makes a new map for
    /// each attempt.
    /// </summary>
    private readonly Dictionary<(int X, int Z), (float Cost, (int, int) From)> m_reached = [];

    public FloorMap(CharacterBody body, bool keepsToLight)
    {
        m_body = body;
        m_keepsToLight = keepsToLight;
        m_height = body.Transform.Position.Y;
        // Leaves out what ends within 0.08 of the floor and what begins above the head, as neither
        // blocks the way.
        m_obstacles =
        [
            .. Scenes.FindAll<Collider>()
                .Where(collider => collider is { IsActiveAndEnabled: true, IsTrigger: false } && collider != body)
                .Select(collider => (collider, Bounds: collider.Bounds))
                .Where(each => each.Bounds.Max.Y > m_height + 0.08f && each.Bounds.Min.Y < m_height + body.Height),
        ];
    }

    /// <summary>
    /// The way to the place that is cheapest by walking cost plus <paramref name="unfitness"/>, which is infinite
    /// where the walk may not end. Null when there is no such place.
    /// </summary>
    public List<Vector3>? FindWay(Func<Vector3, float> unfitness)
    {
        var start = CellOf(m_body.Transform.Position);
        var open = new PriorityQueue<(int X, int Z), float>([(start, 0)]);
        m_reached[start] = (0, start);
        (float Score, (int, int) Cell) best = (float.PositiveInfinity, start);
        // Costs leave the queue in rising order, so once one reaches the best score no later cell
        // can beat it, provided unfitness is never negative.
        while (open.TryDequeue(out var cell, out float cost) && cost < best.Score)
        {
            // The queue keeps the old entry when a cheaper way to a cell turns up; this skips it.
            if (cost > m_reached[cell].Cost)
                continue;

            if (cost + unfitness(PointOf(cell)) is var score && score < best.Score)
                best = (score, cell);

            Spread(cell, cost, open);
        }

        if (float.IsInfinity(best.Score))
            return null;

        List<Vector3> way = [PointOf(best.Cell)];
        for (var cell = best.Cell; cell != start; cell = m_reached[cell].From)
            way.Add(PointOf(m_reached[cell].From));

        way.Reverse();
        return way;
    }

    public bool IsLit(Vector3 feet) =>
        m_lights.Exists(light => light.WouldSee(feet + Vectors.Up * (m_body.Height * 0.75f)));

    private static (int X, int Z) CellOf(Vector3 point) =>
        (Maths.RoundToInt(point.X / CellSize), Maths.RoundToInt(point.Z / CellSize));

    private Vector3 PointOf((int X, int Z) cell) => new(cell.X * CellSize, m_height, cell.Z * CellSize);

    private void Spread((int X, int Z) cell, float cost, PriorityQueue<(int X, int Z), float> open)
    {
        // Index 4 is the cell itself: its total equals the known cost, or is NaN when its toll is
        // infinite, so it is not queued again.
        for (int i = 0; i < 9; i++)
        {
            (int x, int z) = (i % 3 - 1, i / 3 - 1);
            var next = (cell.X + x, cell.Z + z);
            if (!m_tolls.TryGetValue(next, out float toll))
                m_tolls[next] = toll = TollAt(PointOf(next));

            float total = cost + toll * CellSize * MathF.Sqrt(x * x + z * z);
            if (float.IsFinite(total) && (!m_reached.TryGetValue(next, out var known) || total < known.Cost))
            {
                m_reached[next] = (total, cell);
                open.Enqueue(next, total);
            }
        }
    }

    /// <summary>The cost of a metre here; infinite where the character cannot stand.</summary>
    private float TollAt(Vector3 feet)
    {
        float gap = ComfortableGap;
        foreach (var (collider, bounds) in m_obstacles)
        {
            Vector3 beside = feet with { Y = bounds.Center.Y };
            if (Vector3.Distance(bounds.ClosestPoint(beside), beside) < m_body.Radius + gap)
                gap = MathF.Min(gap, (collider.ClosestPoint(beside) - beside).XZ().Length() - m_body.Radius);
        }

        LayerMask ground = ~LayerMask.Of(Layers.Player);
        // The ray starts 0.2 above the feet and ends 0.3 below them, so a deeper drop counts as no
        // ground.
        if (gap < 0
            || !Physics.Raycast(feet + Vectors.Up * 0.2f, Vectors.Down, out _, 0.5f, ground, hitTriggers: false))
            return float.PositiveInfinity;

        // With the full gap of 0.25 a lit metre costs 1; touching an obstacle, at gap 0, it costs
        // 2.
        return 1 + 4 * (ComfortableGap - gap) + (m_keepsToLight && !IsLit(feet) ? DarknessCost : 0);
    }
}
