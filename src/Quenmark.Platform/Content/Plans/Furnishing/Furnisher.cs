/*
 * Places models in one room: furniture along the walls, then hangings, a rug and litter. Line
 * walks the points from PlacesAlong and offers pieces to Stand or Hang; these check the wall and
 * go through Place, which claims the area in the shared FloorSpace before it creates an entity.
 * Earlier claims can turn later pieces away, so the order in Furnish decides what wins. Choices
 * that look random come from Cell.Chance, which depends only on the cell and a purpose number.
 */
namespace Quenmark.Platform;

/// <summary>
/// Lines a room with the furniture of its kind, wherever the plan has left space. It comes out the same every time.
/// </summary>
internal sealed class Furnisher(Room room, StoreyLayout layout, WallHeights heights, FloorSpace space, Transform storey)
{
    private const float Stride = 0.125f;
    private const float WayWidth = 0.9f;

    /// <summary>A style lists first what makes a room recognisable; the rest is shuffled.</summary>
    private const int Essentials = 4;

    /// <summary>
    /// Needs a room with at least one tile. A first tile at (3, 5), 20 tiles and storey 1 give (23,
    /// 6), so rooms differ while the same plan repeats.
    /// </summary>
    private readonly Cell m_seed = room.Tiles[0] + new Cell(room.Tiles.Count, layout.Index);

    public void Furnish()
    {
        RoomStyle style = room.Style;
        // North comes first either way, and chance only swaps west and east. The south side is not
        // lined.
        Cell[] sides =
            m_seed.Chance(0) < 0.5f ? [Cell.North, Cell.West, Cell.East] : [Cell.North, Cell.East, Cell.West];
        List<(Vector3 Foot, Cell Side)> places = [.. sides.SelectMany(PlacesAlong)];
        Line(places, [.. style.Furniture.Take(Essentials), .. Shuffled(
            style.Furniture.Skip(Essentials))], style.Gap, Stand);
        Line(places, [.. Shuffled(style.Hangings)], 2, Hang);

        if (style.Rug is { } rug)
        {
            Bounds box = room.Bounds;
            // Tried once, in the middle of the room, and turned by 90 degrees if the room is
            // longer along Z than along X.
            Place(rug, box.Center with { Y = 0 }, box.Size.X >= box.Size.Z ? 0 : 90, area => space.TryLay(room, area));
        }

        // One thing for each full 14 tiles: 13 tiles get none and 30 get two, if the style lists
        // that many.
        foreach ((int i, Model thing) in style.Litter.Take(room.Tiles.Count / 14).Index())
        {
            foreach (Cell tile in room.Tiles.OrderBy(tile => tile.Chance(20 + i)))
            {
                // A tile's position is its corner, so half a metre each way gives its centre.
                Vector3 middle = tile.Position + new Vector3(0.5f, 0, 0.5f);
                if (Place(thing, middle, 360 * tile.Chance(9), area => space.TryDrop(room, area)))
                    break;
            }
        }
    }

    /// <summary>Walks along the walls and puts up the first piece left that fits, then leaves a gap.</summary>
    private void Line(
        List<(Vector3 Foot, Cell Side)> places, List<Model> left, float gap, Func<Model, Vector3, Cell, bool> put)
    {
        for (int i = 0; i < places.Count && left.Count > 0; i++)
        {
            (Vector3 foot, Cell side) = places[i];
            // Must run the way PlacesAlong sorts: eastward on the north side, southward on the
            // others. The foot is where the piece begins, and half its width onward is its middle.
            Vector3 onward = side == Cell.North ? Vector3.UnitX : -Vector3.UnitZ;
            // The test has an effect: when put answers true, the piece already stands in the room
            // and its space is taken.
            if (left.Find(piece => put(piece, foot + (onward * piece.Bounds.Extents.X), side)) is not { } placed)
                continue;

            left.Remove(placed);
            // Counts places, not metres. A piece 1 m wide with gap 0.5 and chance 0.5 takes 1.5 m,
            // which is 12 places; one is subtracted because the loop adds it again. The gap varies
            // from nothing to just under twice the given one.
            i += (int)((placed.Bounds.Size.X + (gap * 2 * m_seed.Chance(i))) / Stride) - 1;
        }
    }

    /// <summary>Points on the face of the walls on one side, from the north-west onward.</summary>
    private IEnumerable<(Vector3 Foot, Cell Side)> PlacesAlong(Cell side) =>
        from tile in room.Tiles
        let corner = side == Cell.North || side == Cell.East ? tile + side : tile
        let along = side == Cell.North ? Cell.East : Cell.North
        where layout.Joins(corner, along)
        from step in Enumerable.Range(0, (int)(1 / Stride))
        let foot = corner.Position + (along.Position * step * Stride) - (side.Position * StoreyLayout.HalfWall)
        orderby side == Cell.North ? (-foot.Z, foot.X) : (foot.X, -foot.Z)
        select (foot, side);

    private IEnumerable<Model> Shuffled(IEnumerable<Model> models) =>
        models.Index().OrderBy(entry => m_seed.Chance(100 + entry.Index)).Select(entry => entry.Item);

    /// <summary>
    /// The way is the piece's own box moved 0.9 m into the room, since side points at the wall. The
    /// wall is checked first because Place claims space at once.
    /// </summary>
    private bool Stand(Model piece, Vector3 foot, Cell side)
    {
        return (room.IsOutdoors || IsBacked(piece, foot, side, heights.Unnotched))
            && Place(piece, Origin(piece, foot, side), (-side).Yaw, Claim, isSolid: true);

        bool Claim(Bounds box) =>
            space.TryStand(room, box, box with { Center = box.Center - (side.Position * WayWidth) });
    }

    private bool Hang(Model piece, Vector3 foot, Cell side) =>
        IsBacked(piece, foot, side, heights.Of)
        && Place(piece, Origin(piece, foot, side), (-side).Yaw, box => space.TryHang(room, box));

    /// <summary>
    /// Turns the middle of the model's back, its lowest Z, as the piece will be turned, and
    /// subtracts it so that the back touches the foot.
    /// </summary>
    private static Vector3 Origin(Model piece, Vector3 foot, Cell side) =>
        foot - Rotations.Euler(0, (-side).Yaw, 0).Rotate(new Vector3(piece.Bounds.Center.X, 0, piece.Bounds.Min.Z));

    /// <summary>Whether whole wall stands behind both ends of a piece, and at least as high as it.</summary>
    private bool IsBacked(Model piece, Vector3 foot, Cell side, Func<Cell, Cell, float> heightOf)
    {
        // Tests both ends, drawn in by 1 cm, and the middle, each rounded to the nearest cell.
        // With the foot at x 2.4 and a half width of 0.8 on a north wall, x is 1.61, 2.4 and 3.19,
        // so cells 2, 2 and 3 must be wall. A piece may rise 10 cm above the wall.
        Cell along = side == Cell.North ? Cell.East : Cell.North;
        return Array.TrueForAll([-1, 0, 1], (int end) =>
        {
            Vector3 point = Vector3.Round(foot + (along.Position * end * (piece.Bounds.Extents.X - 0.01f)));
            var cell = new Cell((int)point.X, (int)point.Z);
            return layout[cell] == CellKind.Wall && heightOf(cell, along) >= piece.Bounds.Max.Y - 0.1f;
        });
    }

    private bool Place(Model piece, Vector3 position, float yaw, Func<Bounds, bool> claim, bool isSolid = false)
    {
        Quaternion rotation = Rotations.Euler(0, yaw, 0);
        Matrix4x4 pose = Matrix4x4.CreateFromQuaternion(rotation) with { Translation = position };
        // The claim reserves the space when it succeeds, so it comes last of the tests and nothing
        // after it may turn the piece down.
        if (!claim(piece.Bounds.Transformed(pose)))
            return false;

        var entity = new Entity(piece.AssetPath, storey);
        (entity.Transform.LocalPosition, entity.Transform.LocalRotation) = (position, rotation);
        entity.Add<MeshRenderer>().Mesh = piece.ToMesh(ColorScheme.Of(layout.Style));
        if (isSolid)
            entity.Add(new BoxCollider { Center = piece.SolidBounds.Center, Size = piece.SolidBounds.Size });

        return true;
    }
}
