/*
 * Turns one legend entry in one cell into an object description with a name, a position and a
 * rotation. Describe picks a facing by mount, using IntoTheRoom for doors and windows and FindWall
 * for things that need a backing, then applies what the entry and its template add. It also
 * records hung things, wells and clearings in the layout, so it must run before the meshers that
 * read them.
 */
namespace Quenmark.Platform;

/// <summary>Works out where in its cell one thing of a plan stands, and which way it faces.</summary>
internal sealed class Placer(StoreyLayout layout, Cell cell, LegendEntry entry, ContentNode row)
{
    public ContentMap Describe(string name)
    {
        Vector3 position = cell.Position;
        Cell facing = Cell.South;
        if (entry.Mount is Mount.Door or Mount.Window)
        {
            facing = IntoTheRoom();
        }
        else if (entry.Mount != Mount.Free || entry.Written["against"] != null)
        {
            // The wall's middle is one metre away, so stopping half its thickness short puts the
            // thing on its surface.
            Cell toWall = FindWall(name);
            (position, facing) = (position + (toWall.Position * (1 - StoreyLayout.HalfWall)), -toWall);
            if (entry.Mount == Mount.Wall)
                layout.Hung[name] = cell + toWall;
        }

        // A written face replaces the facing found above, but the thing stays at the wall that was
        // found.
        float yaw = (entry.Direction("face") ?? facing).Yaw + (entry.Written["turn"]?.AsFloat() ?? 0);
        Quaternion turn = Rotations.Euler(0, yaw, 0);
        position += Offset();
        // The template's own position turns with the thing, while the entry's offset is kept along
        // the storey's axes.
        if (entry.Resolved["position"] is { IsNull: false } own)
            position += turn.Rotate(own.AsVector3());

        Matrix4x4 pose = Matrix4x4.CreateFromQuaternion(turn) with { Translation = position };
        // The last argument keeps the front edge half a metre ahead whatever the depth: a depth of
        // 3 reaches from -2.5 to 0.5.
        if (entry.Resolved["well"]?.AsVector2() is { } well)
            layout.Wells.Add(Strip(well.X, well.Y, (1 - well.Y) / 2).Transformed(pose));

        if (entry.Resolved["clearing"]?.AsVector3() is { } clearing)
            layout.Clearings.Add(Strip(clearing.X, clearing.Y, clearing.Z).Transformed(pose));

        Vector3 angles =
            entry.Resolved["rotation"] is { IsNull: false } tilt ? tilt.AsRotation().EulerAngles() : default;
        return entry.Thing
            .With("name", row.NewScalar(name))
            .With("position", row.NewVector(BoxNodes.Tidy(position)))
            .With("rotation", row.NewVector(BoxNodes.Tidy(angles + new Vector3(0, yaw, 0))));
    }

    private static Bounds Strip(float width, float depth, float ahead) =>
        new(new Vector3(0, 0, ahead), new Vector3(width, 1, depth));

    private Vector3 Offset() => entry.Written["offset"] switch
    {
        null => Vector3.Zero,
        ContentList { Items: [var east, var north] } => new Vector3(east.AsFloat(), 0, north.AsFloat()),
        var offset => offset.AsVector3(),
    };

    /// <summary>South or east, unless the only room, or the only one indoors, lies the other way.</summary>
    private Cell IntoTheRoom()
    {
        Cell axis = layout.AxisOf(cell) ?? Cell.East;
        Cell front = axis == Cell.East ? Cell.South : Cell.East;
        // A tie keeps the front. With a porch to the south (1) and a room indoors to the north
        // (2), the thing faces north.
        return Shelter(-front) > Shelter(front) ? -front : front;

        int Shelter(Cell side) =>
            layout.RoomOf(StoreyLayout.TileAt(cell, axis + side)) is { } room ? (room.IsOutdoors ? 1 : 2) : 0;
    }

    private Cell FindWall(string name)
    {
        IEnumerable<Cell> steps = entry.Direction("against") is { } only ? [only] : Cell.Steps;

        // Furniture may stand under a window or by a fence if there is no wall; nothing can hang there.
        CellKind[] backings =
            entry.Mount == Mount.Wall ? [CellKind.Wall] : [CellKind.Wall, CellKind.Window, CellKind.Fence];
        // Kinds are tried before directions, so a wall on any allowed side wins over a window or
        // fence.
        foreach (CellKind backing in backings)
        {
            foreach (Cell step in steps.Where(step => layout[cell + step] == backing))
                return step;
        }

        throw row.Error($"{name} in column {cell.X + 1} has no wall beside it.");
    }
}
