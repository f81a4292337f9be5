using System.Runtime.CompilerServices;

namespace Quenmark.Platform;

/// <summary>Keeps account of the space in a storey that is taken, or must stay free to walk through.</summary>
internal sealed class FloorSpace
{
    /// <summary>Room for a child to stand before a prop and use it.</summary>
    private const float Elbowroom = 0.6f;

    private const float FlatHeight = 0.12f;

    private readonly StoreyLayout m_layout;
    private readonly List<Bounds> m_taken = [];
    private readonly List<Bounds> m_keptFree = [];
    private readonly List<Bounds> m_flat = [];

    public FloorSpace(StoreyLayout layout, Transform storey)
    {
        m_layout = layout;
        m_flat.AddRange(layout.Wells);
        Matrix4x4.Invert(storey.LocalToWorld, out Matrix4x4 toStorey);
        foreach (ModelView view in Scenes.FindAll<ModelView>(includeInactive: true))
        {
            Bounds box = view.Bounds.Transformed(toStorey);
            if (box.Max.Y < 0 || box.Min.Y > Storey.WallHeight)
                continue;

            (box.Max.Y < FlatHeight ? m_flat : m_taken).Add(box);
            if (!IsFurniture(view.Entity) && box.Min.Y < 1.5f)
                KeepFreeAround(box, Elbowroom / 2);
        }

        // Whatever else the plan places may be a standing place or a trigger, and need not be seen.
        foreach (Transform thing in storey.Children.Where(child => !IsFurniture(child.Entity)))
            KeepFreeAround(new Bounds(thing.LocalPosition, Vector3.Zero), Elbowroom);

        foreach (Cell cell in layout.Built.Where(cell => layout[cell] is CellKind.Door or CellKind.Doorway))
        {
            Vector3 size = layout.AxisOf(cell) == Cell.East ? new Vector3(1.4f, 0, 2.8f) : new Vector3(2.8f, 0, 1.4f);
            KeepFreeAround(new Bounds(cell.Position, size), 0);
        }
    }

    /// <summary>Takes the space for a piece of furniture, if it and the way past its front are free.</summary>
    public bool TryStand(Room room, Bounds box, Bounds way)
    {
        if (!IsInside(room, box.Including(way)) || Meets(m_keptFree, box) || Meets(m_taken, box.Including(way)))
            return false;

        m_taken.Add(box);
        m_keptFree.Add(way);
        return true;
    }

    public bool TryHang(Room room, Bounds box) =>
        IsInside(room, box) && !Meets(m_taken, box) && !Meets(m_keptFree, box) && Claim(m_taken, box);

    /// <summary>A rug may lie under things, but not on another rug, a note or a hole.</summary>
    public bool TryLay(Room room, Bounds box) =>
        IsInside(room, Grown(box, 0.5f)) && !Meets(m_flat, Grown(box, 0.2f)) && Claim(m_flat, box);

    public bool TryDrop(Room room, Bounds box) => !Meets(m_taken, box) && !Meets(m_keptFree, box) && TryLay(room, box);

    private static bool IsFurniture(Entity entity) =>
        entity.Transform.Children.Count == 0
        && entity.Components.Count > 0
        && entity.Components.All(part => part is MeshRenderer or ModelView or BoxCollider { IsTrigger: false })
        && entity.Transform.Parent?.Entity.Get<Storey>() != null;

    private static Bounds Grown(Bounds box, float margin) => box with { Size = box.Size + new Vector3(2 * margin) };

    // Asked for every piece at every step along every wall, before the runtime would get round to optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Meets(List<Bounds> boxes, Bounds box)
    {
        box = Grown(box, -0.005f);
        foreach (Bounds other in boxes)
        {
            if (box.Intersects(other))
                return true;
        }

        return false;
    }

    private static bool Claim(List<Bounds> boxes, Bounds box)
    {
        boxes.Add(box);
        return true;
    }

    private void KeepFreeAround(Bounds box, float margin) => m_keptFree.Add(Bounds.FromMinMax(
        Grown(box, margin).Min with { Y = 0 }, Grown(box, margin).Max with { Y = Storey.WallHeight }));

    /// <summary>Whether a box lies within a room and clear of its walls, those that end inside it included.</summary>
    private bool IsInside(Room room, Bounds box)
    {
        Bounds reach = Grown(box, StoreyLayout.HalfWall - 0.005f);
        var first = new Cell((int)MathF.Floor(reach.Min.X), (int)MathF.Floor(reach.Min.Z));
        for (int x = first.X; x < reach.Max.X; x++)
        {
            for (int z = first.Z; z < reach.Max.Z; z++)
            {
                var tile = new Cell(x, z);
                bool crossesWall = (x > first.X && m_layout.Joins(tile, Cell.North))
                    || (z > first.Z && m_layout.Joins(tile, Cell.East))
                    || (x > first.X && z > first.Z && m_layout[tile] != CellKind.Floor);
                if (crossesWall || m_layout.RoomOf(tile) != room)
                    return false;
            }
        }

        return true;
    }
}
