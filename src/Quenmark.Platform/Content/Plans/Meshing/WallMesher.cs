/*
 * Turns the cells of a storey's walls into blocks and paints the sides that can be seen. For each
 * built cell, PiecesOf decides which blocks stand there, with heights from WallHeights, and Add
 * gives each a top and up to four sides. Fences skip this and are placed as models, and openings
 * also get a threshold. Thick walls are filled last, tile by tile, with the same Add but without a
 * paperhanger. All of it gathers in m_mesh, which Build turns into one mesh.
 */
namespace Quenmark.Platform;

/// <summary>Builds a storey's walls and fences.</summary>
internal sealed class WallMesher(StoreyLayout layout, WallHeights heights)
{
    private readonly MeshBuilder m_mesh = new();
    private readonly ColorScheme m_scheme = ColorScheme.Of(layout.Style);

    public Mesh Build()
    {
        var paperhanger = new Paperhanger(m_mesh, layout.Style);
        foreach (Cell cell in layout.Built)
        {
            if (layout[cell] == CellKind.Fence)
            {
                AddFence(cell);
                continue;
            }

            foreach (WallPiece piece in PiecesOf(cell))
                Add(piece, paperhanger);

            if (layout[cell] is CellKind.Doorway or CellKind.Door)
                AddThreshold(cell);
        }

        foreach (Cell tile in layout.FilledTiles)
        {
            // The block stops half a wall's thickness short of each edge, where the walls around
            // the tile already stand.
            var inset = new Vector3(StoreyLayout.HalfWall, 0, StoreyLayout.HalfWall);
            var top = new Vector3(1, heights.Of(tile, Cell.East), 1);
            Add(new WallPiece(tile, tile.Position + inset, tile.Position + top - inset), null);
        }

        return m_mesh.Build("WallFaces");
    }

    private IEnumerable<WallPiece> PiecesOf(Cell cell)
    {
        Cell[] arms = [.. Cell.Steps.Where(step => layout.Joins(cell, step))];
        // A straight run is one block across the whole cell. Corners, junctions and loose ends
        // need a post in the middle and an arm toward each neighbour.
        if (arms is [var along, var opposite] && along == -opposite)
        {
            float height = heights.Of(cell, along);
            if (layout[cell] == CellKind.Wall)
                yield return WallPiece.Along(cell, along, -0.5f, 0.5f, 0, height);
            else if (layout[cell] == CellKind.Window)
                yield return WallPiece.Along(cell, along, -0.5f, 0.5f, 0, WallHeights.Sill);

            // A wall that runs north is seen edge on, where only a gap in its top shows the way through.
            bool hasLintel = layout[cell] == CellKind.Window || (layout.IsOpening(cell) && along.X != 0);
            // A wall cut low ends beneath the lintel, and a piece there would have its top under
            // its bottom.
            if (hasLintel && height > WallHeights.Lintel)
                yield return WallPiece.Along(cell, along, -0.5f, 0.5f, WallHeights.Lintel, height);
        }
        else if (arms.Length == 0)
        {
            yield return WallPiece.Post(cell, WallPiece.HalfPillar, heights.OfPillar(cell));
        }
        else
        {
            // The post is as high as the highest arm, or that arm would show a gap at the corner.
            yield return WallPiece.Post(cell, StoreyLayout.HalfWall, arms.Max(step => heights.Of(cell, step)));
            foreach (Cell step in arms)
                yield return WallPiece.Along(cell, step, StoreyLayout.HalfWall, 0.5f, 0, heights.Of(cell, step));
        }
    }

    private void Add(WallPiece piece, Paperhanger? paperhanger)
    {
        Color cut = m_scheme.ColorOf(layout.Style.Cut);
        (Vector3 min, Vector3 max) = (piece.Min, piece.Max);
        m_mesh.Face(
            Vector3.UnitY,
            (min with { Y = max.Y }, cut),
            (max with { Z = min.Z }, cut),
            (max, cut),
            (max with { X = min.X }, cut));
        foreach (Cell side in Cell.Steps)
        {
            WallFace face = piece.Face(side);
            // A point just in front of the face tells which tile, and so which room, the face
            // looks into.
            Vector3 before = face.Point((face.From + face.To) / 2, 0, lift: 0.05f);
            Vector3 offCentre = Vector3.Abs(before - piece.Cell.Position);

            // An end, where the wall goes on or was cut off, has nothing but wall in front of it.
            bool isEnd = face.To - face.From < 0.3f
                && (layout.Joins(piece.Cell, side) || MathF.Max(offCentre.X, offCentre.Z) < StoreyLayout.HalfWall);
            // A covered end lies against the next piece and is left out. If the neighbour is
            // lower, the end shows above it and is painted as cut wall.
            if (isEnd && IsCovered(piece, side))
                continue;

            // Rounding down gives the tile, as tile (x, z) reaches from x to x + 1; a plain cast
            // would go wrong below zero.
            Room? room = layout.RoomOf(new Cell((int)MathF.Floor(before.X), (int)MathF.Floor(before.Z)));
            // The blocks that fill thick walls come without a paperhanger and show the cut colour
            // on all the sides that are drawn.
            if (isEnd || paperhanger == null)
                face.Fill(m_mesh, Paint.Shaded(cut, 0.85f));
            else if (room is { IsOutdoors: false })
                paperhanger.Inside(face, room.Style);
            else
                paperhanger.Paper(face, layout.Style.Outside);
        }
    }

    /// <summary>Whether the wall goes on from this end of a piece, at least as high.</summary>
    private bool IsCovered(WallPiece piece, Cell side) =>
        layout.Joins(piece.Cell, side)
        && layout[piece.Cell + side] == CellKind.Wall
        && MathF.Min(heights.Of(piece.Cell, side), heights.Of(piece.Cell + side, -side)) >= piece.Max.Y;

    /// <summary>A pale board that reaches into both rooms marks the way through, even in the dark.</summary>
    private void AddThreshold(Cell cell)
    {
        // In a wall that runs north the board reaches 0.4 to each side, not 0.25, as no lintel
        // marks that opening.
        Vector3 size = layout.AxisOf(cell) == Cell.East ? new(0.96f, 0.01f, 0.5f) : new(0.8f, 0.01f, 0.96f);
        m_mesh.Add(
            Prisms.Box(size, 0), Matrix4x4.CreateTranslation(cell.Position), m_scheme.ColorOf(layout.Style.Trim));
    }

    /// <summary>A length of fence runs from the middle of the cell toward each neighbour.</summary>
    private void AddFence(Cell cell)
    {
        foreach (Cell step in Cell.Steps.Where(step => layout.Joins(cell, step)))
        {
            // Each length is centred a quarter of a metre out, midway between the cell's middle
            // and its edge; the neighbour's own length carries on from there.
            Matrix4x4 pose = Matrix4x4.CreateRotationY(float.DegreesToRadians(step.Yaw - 90))
                * Matrix4x4.CreateTranslation(cell.Position + (step.Position / 4));
            layout.Style.Fence?.AddTo(m_mesh, pose, m_scheme);
        }
    }
}
