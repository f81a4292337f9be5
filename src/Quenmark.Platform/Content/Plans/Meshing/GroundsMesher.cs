/*
 * Builds the surroundings of one storey, whose own floor stays at height zero while the ground
 * sinks by one spacing for each storey below it. Build first carries the outer walls down with
 * AddBase, then AddGround lays the ground tile by tile and lets Plant put trees and scenery on it.
 * House and ground share m_mesh, while plants go into the separate builders of m_beds. The
 * layout's clearings must be filled before Build, because Plant keeps out of them.
 */
namespace Quenmark.Platform;

/// <summary>
/// Builds what a storey stands on and in: the house below it, the ground and the scenery. A camera draws one storey at
/// a time, so each brings its own.
/// </summary>
internal sealed class GroundsMesher(StoreyLayout layout)
{
    private const float BaseHeight = 0.35f;
    private const float Ledge = 0.24f;
    private const int PlantedMargin = 7;
    private const float Horizon = 60;

    private readonly MeshBuilder m_mesh = new();

    // Scenery is meshed in squares, so that most of it can be culled.
    private readonly Dictionary<Cell, MeshBuilder> m_beds = [];
    private readonly HouseStyle m_style = layout.Style;
    private readonly ColorScheme m_scheme = ColorScheme.Of(layout.Style);
    /// <summary>
    /// Storey 0 has its ground at -0.35, and storey 2 at -0.35 less two spacings.
    /// </summary>
    private readonly float m_ground = -BaseHeight - (layout.Index * Storey.Spacing);

    public IEnumerable<Mesh> Build()
    {
        var paperhanger = new Paperhanger(m_mesh, m_style);
        foreach (Cell cell in layout.Built)
        {
            // Looking only east and north meets each joint between two cells once; all four steps
            // would build every wall twice.
            foreach (Cell step in ((Cell[])[Cell.East, Cell.North]).Where(step => layout.Joins(cell, step)))
                AddBase(cell, step, paperhanger);
        }

        AddGround();
        return [m_mesh.Build("Grounds"), .. m_beds.Values.Select(bed => bed.Build("Scenery"))];
    }

    /// <summary>Carries one metre of an outer wall down to the ground.</summary>
    private void AddBase(Cell cell, Cell along, Paperhanger paperhanger)
    {
        var across = new Cell(along.Z, along.X);
        foreach (Cell side in (Cell[])[across, -across])
        {
            // A side that has a room on it needs no base, so walls between two rooms are passed
            // over here.
            if (!layout.IsOutside(StoreyLayout.TileAt(cell, along + side)))
                continue;

            Vector3 middle = cell.Position + (along.Position / 2);
            Matrix4x4 pose =
                Matrix4x4.CreateRotationY(float.DegreesToRadians(side.Yaw)) * Matrix4x4.CreateTranslation(middle);
            AddLedge(cell, along, side);
            // The ledge is wanted on every outer side, but the lowest storey has no house below
            // it, and the camera, looking north, does not see a face that points north.
            if (layout.Index == 0 || side == Cell.North)
                continue;

            // Where the wall ends or turns, the piece runs on by half a wall's thickness to close
            // the corner; where it goes straight on, the next piece starts exactly there.
            float from = layout.Joins(cell, -along) ? 0 : -StoreyLayout.HalfWall;
            float to = layout.Joins(cell + along, along) ? 1 : 1 + StoreyLayout.HalfWall;
            WallPiece below = WallPiece.Along(cell, along, from, to, m_ground, -BaseHeight);
            paperhanger.Paper(below.Face(side), m_style.Outside);
            // Puts a window in every third metre, at 1, 4, 7 and so on.
            bool hasWindows = (along == Cell.East ? cell.X : cell.Z) % 3 == 1;
            for (int storey = 0; hasWindows && storey < layout.Index; storey++)
            {
                // The pose keeps its last value, so each turn goes one storey further down.
                pose *= Matrix4x4.CreateTranslation(0, -Storey.Spacing, 0);
                m_style.Window?.AddTo(m_mesh, pose, m_scheme);
            }
        }
    }

    private void AddLedge(Cell cell, Cell along, Cell side)
    {
        // It runs on past both ends to close the corners; the overlaps are of one colour, and so cannot be seen.
        Color color = m_scheme.ColorOf(m_style.Base);
        // The top lies a hair below the floor's level, so that the two never share a plane.
        Vector3 from = cell.Position with { Y = -0.01f } - (along.Position * Ledge);
        Vector3 to = from + (along.Position * (1 + (2 * Ledge)));
        Vector3 outward = side.Position * Ledge;
        m_mesh.Face(Vector3.UnitY, (from, color), (to, color), (to + outward, color), (from + outward, color));
        new WallPiece(cell, Vector3.Min(from, from + outward) with { Y = -BaseHeight }, Vector3.Max(to, to + outward))
            .Face(side)
            .Band(m_mesh, -BaseHeight, 0, Paint.Shaded(color, 0.6f), Paint.Shaded(color, 0.9f));
    }

    /// <summary>Patchy near the house and plain beyond. Nothing lies under the house, to be drawn twice.</summary>
    private void AddGround()
    {
        Color color = m_scheme.ColorOf(m_style.Outside.FloorColor.First);
        (int west, int east) = (layout.Min.X - PlantedMargin, layout.Max.X + PlantedMargin);
        (int south, int north) = (layout.Min.Z - PlantedMargin, layout.Max.Z + PlantedMargin);
        // The south and north strips take the full width and the other two only fill the gap
        // between them, so none overlap.
        Ground(west - Horizon, south - Horizon, east + Horizon, south, color);
        Ground(west - Horizon, north, east + Horizon, north + Horizon, color);
        Ground(west - Horizon, south, west, north, color);
        Ground(east, south, east + Horizon, north, color);
        for (int z = south; z < north; z++)
        {
            for (int x = west; x < east; x++)
            {
                var tile = new Cell(x, z);
                if (!layout.IsOutside(tile))
                    continue;

                Plant(tile);
                // Joins two tiles into one patch and moves the loop past the second, which must
                // still be planted. With z at 0, tiles 4 and 5 make a patch from 4 to 6; with z at
                // 1, pairs start at odd x, so the joints are staggered.
                if (((x + z) & 1) == 0 && x + 1 < east && layout.IsOutside(tile + Cell.East))
                    Plant(new Cell(++x, z));

                Ground(tile.X, z, x + 1, z + 1, Paint.Shaded(color, 0.94f + (0.12f * tile.Chance(10))));
            }
        }
    }

    private void Ground(float west, float south, float east, float north, Color color)
    {
        m_mesh.Face(
            Vector3.UnitY,
            (new(west, m_ground, south), color),
            (new(east, m_ground, south), color),
            (new(east, m_ground, north), color),
            (new(west, m_ground, north), color));
    }

    private void Plant(Cell tile)
    {
        float chance = tile.Chance(3);
        // Trees keep off the strip south of the house, where they would stand before the camera. A
        // low chance that fails these tests leaves the tile empty, as scenery needs one above
        // 0.93.
        bool isTree = chance < 0.04f && tile.Z > layout.Min.Z + 1 && IsClear(tile, 2, northward: 5);
        List<Model> choice = isTree ? m_style.Trees : m_style.Scenery;
        if (choice.Count == 0 || !(isTree || (chance > 0.93f && IsClear(tile, 1, northward: 1))))
            return;

        Vector3 spot = tile.Position + new Vector3(tile.Chance(6), 0, tile.Chance(7));
        // This must come before the spot is lowered to m_ground: clearings lie at the storey's own
        // level and are only one metre high.
        if (layout.Clearings.Exists(clearing => clearing.Contains(spot)))
            return;

        Matrix4x4 pose = Matrix4x4.CreateScale(0.8f + (0.5f * tile.Chance(4)))
            * Matrix4x4.CreateRotationY(MathF.Tau * tile.Chance(5))
            * Matrix4x4.CreateTranslation(spot with { Y = m_ground });
        // Shifting rounds down, so squares are eight tiles wide on both sides of zero; dividing
        // would put -1 and 1 together.
        var square = new Cell(tile.X >> 3, tile.Z >> 3);
        m_beds.TryAdd(square, new MeshBuilder());
        choice[(int)(tile.Chance(8) * choice.Count)].AddTo(m_beds[square], pose, m_scheme);
    }

    /// <summary>
    /// Whether no room is near, nor within the stretch to the north that a thing standing here would hide.
    /// </summary>
    private bool IsClear(Cell tile, int around, int northward) => (
        from x in Enumerable.Range(-around, (2 * around) + 1)
        from z in Enumerable.Range(-around, around + northward + 1)
        select tile + new Cell(x, z)).All(layout.IsOutside);
}
