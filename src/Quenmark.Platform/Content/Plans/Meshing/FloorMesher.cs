/*
 * Lays the floors of a storey as flat coloured faces in a single mesh. Build goes through the
 * rooms and puts the current tile in m_tile, which Lay, Patch and Openness read, so it must be set
 * before Lay runs. Lay chooses the parts and colours that the room's pattern gives a tile; Patch
 * cuts them up, shades their corners and adds the faces. The layout's wells must be known before
 * Build, since Patch leaves the floor open there.
 */
namespace Quenmark.Platform;

/// <summary>Lays each room's floor as coloured patches, which cost no texture, darkening toward the walls.</summary>
internal sealed class FloorMesher(StoreyLayout layout)
{
    private const float Quarter = 0.25f;
    private const float Half = 0.5f;

    private readonly MeshBuilder m_mesh = new();
    private Cell m_tile;

    public Mesh Build()
    {
        var scheme = ColorScheme.Of(layout.Style);
        foreach (Room room in layout.Rooms)
        {
            Color first = scheme.ColorOf(room.Style.FloorColor.First);
            Color second = scheme.ColorOf(room.Style.FloorColor.Second);
            foreach (Cell tile in room.Tiles)
            {
                m_tile = tile;
                Lay(room.Style.Floor, first, second);
            }
        }

        return m_mesh.Build("FloorFaces");
    }

    /// <summary>
    /// The spread is centred on the given colour: with 0.14, a chance of 0.5 leaves it alone and a
    /// chance of 1 multiplies it by 1.07.
    /// </summary>
    private static Color Varied(Color color, Cell piece, float spread) =>
        Paint.Shaded(color, 1 + (spread * (piece.Chance(2) - Half)));

    private void Lay(FloorPattern pattern, Color first, Color second)
    {
        bool isEven = ((m_tile.X + m_tile.Z) & 1) == 0;
        for (int i = 0; i < 4; i++)
        {
            var strip = new Rect(0, i * Quarter, 1, Quarter);
            var square = new Rect(i % 2 * Half, i / 2 * Half, Half, Half);
            // Numbers the quarters of tiles without a clash between rows: tile (5, 2) gives (5, 8)
            // to (5, 11).
            var piece = new Cell(m_tile.X, (m_tile.Z * 4) + i);
            switch (pattern)
            {
                // In row 9, tiles 3 to 5 get (X + 18) / 3 = 7 and so vary as one board; in row 10,
                // tiles 4 to 6 share 8.
                case FloorPattern.Boards:
                    // Boards are three metres long, and those of neighbouring rows end in different places.
                    Cell board = piece with { X = (m_tile.X + (piece.Z * 2)) / 3 };
                    Patch(strip, Varied(first, board, 0.14f), new Vector2(0, 0.09f));
                    break;
                case FloorPattern.Parquet:
                    Rect block = isEven ? strip : new Rect(i * Quarter, 0, Quarter, 1);
                    Patch(block, Varied(first, piece, 0.13f), isEven ? new Vector2(0, 0.1f) : new Vector2(0.1f, 0));
                    break;
                case FloorPattern.Tiles:
                    Patch(square, Varied(i is 0 or 3 ? first : Color.Lerp(first, second, 0.7f), piece, 0.04f), default);
                    break;
                // Two halves fill the tile; without the guard, a third and fourth would land
                // outside it.
                case FloorPattern.Flags when i < 2:
                    Rect flag = isEven ? new Rect(0, i * Half, 1, Half) : new Rect(i * Half, 0, Half, 1);
                    Patch(flag, Varied(first, piece, 0.14f), new Vector2(0.06f));
                    break;
                case FloorPattern.Carpet when i < 2:
                    Patch(new Rect(i * Half, 0, Half, 1), Paint.Shaded(first, 1 - (0.045f * i)), default);
                    break;
                case FloorPattern.Mats when i == 0:
                    // Pairs of tiles share a mat and shift by one from row to row: X of 4 and 5
                    // where Z is 2, but 3 and 4 where Z is 3.
                    Cell mat = m_tile with { X = (m_tile.X + m_tile.Z) / 2 };
                    Patch(new Rect(0, 0, 1, 0.08f), second, default);
                    Patch(new Rect(0, 0.08f, 1, 0.92f), Varied(first, mat, 0.14f), default);
                    break;
                case FloorPattern.Grass:
                    Patch(square, Varied(first, piece, 0.1f), default);
                    break;
            }
        }
    }

    /// <summary>
    /// Paints a part of the tile, darker by <paramref name="slope"/> at its far edges to suggest a seam.
    /// </summary>
    private void Patch(Rect area, Color color, Vector2 slope)
    {
        var tile = new Bounds(m_tile.Position + new Vector3(Half, 0, Half), new Vector3(0.99f));
        bool meetsWell = layout.Wells.Exists(tile.Intersects);
        // A piece is kept or dropped whole, judged by its middle, so near a well only small pieces
        // can follow the edge of the hole.
        Vector2 size = meetsWell ? Vector2.Min(area.Size, new Vector2(Quarter)) : area.Size;
        for (float x = 0; x < area.Width - 1e-3f; x += size.X)
        {
            for (float z = 0; z < area.Height - 1e-3f; z += size.Y)
            {
                // Patches overlap by a hair, or single pixels would show through where three of them meet.
                Vector2 min = new(x, z);
                Vector2 max = Vector2.Min(min + size, area.Size) + new Vector2(0.002f);
                Vector3 middle = Corner((min + max) / 2).Position;
                if (meetsWell && layout.Wells.Exists(well => well.Contains(middle)))
                    continue;

                m_mesh.Face(
                    Vector3.UnitY, Corner(min), Corner(new(max.X, min.Y)), Corner(max), Corner(new(min.X, max.Y)));
            }
        }

        (Vector3 Position, Color Color) Corner(Vector2 within)
        {
            Vector2 at = new Vector2(area.X, area.Y) + within;
            // The slope is measured over the whole area, not the piece, so cutting an area up
            // leaves its seam unchanged.
            float shade = Openness(at) * (1 - Vector2.Dot(slope, within / area.Size));
            return (m_tile.Position + new Vector3(at.X, 0, at.Y), Paint.Shaded(color, shade));
        }
    }

    private float Openness(Vector2 at)
    {
        // Blends the cells at the tile's four corners: one walled corner gives 0.95 in the middle.
        // Neighbouring tiles share corners, so the shading runs on between them.
        return float.Lerp(float.Lerp(Of(0, 0), Of(1, 0), at.X), float.Lerp(Of(0, 1), Of(1, 1), at.X), at.Y);

        float Of(int x, int z) => layout[m_tile + new Cell(x, z)] is CellKind.Wall or CellKind.Window ? 0.8f : 1;
    }
}
