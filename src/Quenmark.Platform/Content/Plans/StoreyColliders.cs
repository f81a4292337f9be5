/*
 * Works out the box colliders of one storey from its layout, as descriptions rather than live
 * objects. Describe yields a holder for the walls, one for the fences and one for each room's
 * floor; Runs, Thresholds and Floors compute the boxes, and Holder turns them into content. The
 * result is evaluated lazily and reads each room's Kind and Style, so StoreyReader names the rooms
 * before it enumerates.
 */
namespace Quenmark.Platform;

/// <summary>
/// Describes the objects that hold a storey's colliders: its walls, its fences and each room's floor.
/// </summary>
internal static class StoreyColliders
{
    private const float FloorThickness = 0.3f;

    public static IEnumerable<(string Name, ContentNode Description)> Describe(
        StoreyLayout layout, ContentNode plan, UniqueNames names)
    {
        yield return ("Walls", Holder(plan, Runs(layout, CellKind.Wall)).With("layer", plan.NewScalar("Opaque")));
        // Thresholds share the fences' holder, which sets no layer. Each box lies just beyond the
        // wall's face: a doorway at (5, 0) in an east-west wall, with the plan's outside to the
        // south, gets one from x 4.4 to 5.6 and z -0.3 to -0.1.
        yield return ("Fences", Holder(plan, Runs(layout, CellKind.Fence).Concat(Thresholds(layout))));
        foreach (Room room in layout.Rooms)
        {
            ContentMap ground = Holder(plan, Floors(room));
            yield return (
                names.Take(LegendEntry.Capitalised(room.Kind ?? "room") + "Ground", isChosen: false),
                room.Style.Ground is { } template ? ground.With("use", template) : ground);
        }
    }

    private static ContentMap Holder(ContentNode plan, IEnumerable<Bounds> boxes) =>
        plan.NewMap(boxes.Select((box, i) => ($"BoxCollider.{i}", (ContentNode)plan.NewBox(box))));

    /// <summary>
    /// One box for each straight run of cells of a kind, so that a child slides along it without a catch.
    /// </summary>
    private static IEnumerable<Bounds> Runs(StoreyLayout layout, CellKind kind)
    {
        foreach (Cell first in layout.Built.Where(cell => layout[cell] == kind))
        {
            if (!Cell.Steps.Any(step => layout.Joins(first, step)))
                yield return Upright(first.Position, first.Position, WallPiece.HalfPillar);

            foreach (Cell along in (Cell[])[Cell.East, Cell.North])
            {
                // A cell with its own kind behind it belongs to a run that starts further back.
                if (layout[first + -along] == kind)
                    continue;

                Cell last = first;
                while (layout[last + along] == kind)
                    last += along;

                // False only for a single cell that joins nothing along this axis. A box ends at
                // the cell's edge where the wall joins another kind, and just past the middle
                // where it stops: walls at x 2 to 4, with nothing at 1 and a joined doorway at 5,
                // span 1.9 to 4.5.
                if (layout.Joins(first, -along) || layout.Joins(first, along))
                    yield return Upright(End(first, -along), End(last, along), StoreyLayout.HalfWall);
            }
        }

        Vector3 End(Cell cell, Cell step) =>
            cell.Position + (layout.Joins(cell, step) ? step.Position * (0.5f - StoreyLayout.HalfWall) : Vector3.Zero);
    }

    /// <summary>
    /// Bars the far side of every door that leads off the plan, where there is no ground to stand on.
    /// </summary>
    private static IEnumerable<Bounds> Thresholds(StoreyLayout layout) =>
        from cell in layout.Built
        where layout[cell] is CellKind.Door or CellKind.Doorway && layout.AxisOf(cell) != null
        let axis = layout.AxisOf(cell)!.Value
        from side in Cell.Steps
        where !layout.Joins(cell, side) && layout.IsOutside(StoreyLayout.TileAt(cell, axis + side))
        let middle = cell.Position + (side.Position * 2 * StoreyLayout.HalfWall)
        select Upright(middle - (axis.Position / 2), middle + (axis.Position / 2), StoreyLayout.HalfWall);

    private static Bounds Upright(Vector3 from, Vector3 to, float margin) =>
        Bounds.FromMinMax(from - new Vector3(margin, 0, margin), to + new Vector3(margin, Storey.WallHeight, margin));

    /// <summary>Covers a room's tiles with few rectangles.</summary>
    private static IEnumerable<Bounds> Floors(Room room)
    {
        HashSet<Cell> left = [.. room.Tiles];
        // The filter runs as the loop goes, so tiles that an earlier rectangle removed from the
        // set are skipped.
        foreach (Cell corner in room.Tiles.OrderBy(tile => tile.Z).ThenBy(tile => tile.X).Where(left.Contains))
        {
            (int width, int depth) = (1, 0);
            while (left.Contains(corner + new Cell(width, 0)))
                width++;

            // Row 0 always passes, so the depth is at least 1. Four tiles in a row with two more
            // north of the western ones give a 4 by 1 and a 2 by 1 rectangle.
            for (; Row(depth).All(left.Contains); depth++)
                left.ExceptWith(Row(depth));

            yield return Bounds.FromMinMax(
                corner.Position with { Y = -FloorThickness }, corner.Position + new Vector3(width, 0, depth));

            IEnumerable<Cell> Row(int z) => Enumerable.Range(0, width).Select(x => corner + new Cell(x, z));
        }
    }
}
