/*
 * Paints the long faces of walls, for rooms through Inside and for the outside of the house
 * through Paper. Inside lays skirting and panelling from the floor up, then hands what is left
 * above them to Paper, which draws the pattern. Patterns are numbered by Covering in the storey's
 * coordinates, not from the face's edge, so they match where two pieces meet. Most shapes are
 * clipped by WallFace.Patch; Diamonds adds its faces directly and must check the edges itself.
 */
namespace Quenmark.Platform;

/// <summary>Covers the faces of walls with skirting, panelling and the pattern of their room.</summary>
internal sealed class Paperhanger(MeshBuilder mesh, HouseStyle house)
{
    private const float Skirting = 0.14f;
    private const float PanelTop = 0.62f;
    private const float Rail = 0.05f;
    /// <summary>
    /// Holds details in front of the paper they lie on, as faces in one plane would flicker.
    /// </summary>
    private const float Lift = 0.006f;

    private readonly ColorScheme m_scheme = ColorScheme.Of(house);

    public void Inside(WallFace face, RoomStyle room)
    {
        Color trim = m_scheme.ColorOf(house.Trim);
        // Bands are cut to the face, so a piece over a door, which starts at 2.02, gets no
        // skirting.
        face.Band(mesh, 0, Skirting, Paint.Shaded(trim, 0.75f), trim);
        float paperFrom = Skirting;
        if (room.Panel is { } paint)
        {
            Color panel = m_scheme.ColorOf(paint);
            face.Band(mesh, Skirting, PanelTop, Paint.Shaded(panel, 0.8f), panel);
            face.Band(mesh, PanelTop, PanelTop + Rail, trim, trim);
            paperFrom = PanelTop + Rail;
        }

        // The paper starts where the bands end, to avoid painting one plane twice. On a wall only
        // 0.4 high with panelling, the bottom passes the top and nothing more is drawn.
        Paper(face with { Bottom = MathF.Max(face.Bottom, paperFrom) }, room);
    }

    public void Paper(WallFace face, RoomStyle room)
    {
        Color first = m_scheme.ColorOf(room.PaperColor.First);
        Color second = m_scheme.ColorOf(room.PaperColor.Second);

        // The camera always looks north, so a wall that faces north shows no pattern.
        switch (face.Normal.Z > 0 ? PaperPattern.Plain : room.Paper)
        {
            case PaperPattern.Stripes:
                foreach (int i in Covering(face.From, face.To, 0.25f))
                {
                    Color color = i % 2 == 0 ? first : second;
                    face.Patch(mesh, i * 0.25f, (i + 1) * 0.25f, face.Bottom, face.Top, color, color);
                }

                break;
            case PaperPattern.Boards:
                foreach (int i in Covering(face.Bottom, face.Top, 0.35f))
                    face.Band(mesh, i * 0.35f, (i + 1) * 0.35f, first, Paint.Shaded(first, 0.8f));

                break;
            case PaperPattern.Diamonds:
                face.Fill(mesh, first);
                Diamonds(face, second);
                break;
            case PaperPattern.Bricks:
                face.Fill(mesh, first);
                Bricks(face, second);
                break;
            default:
                face.Fill(mesh, first);
                break;
        }
    }

    /// <summary>The numbers of the strips of a width that touch a range.</summary>
    private static IEnumerable<int> Covering(float from, float to, float width)
    {
        // From 0.6 to 1.1 with a width of 0.25 gives 2, 3 and 4. The first and last strips may
        // stick out of the range, so callers have to clip them.
        for (int i = (int)MathF.Floor(from / width); i * width < to; i++)
            yield return i;
    }

    private void Diamonds(WallFace face, Color color)
    {
        const float size = 0.06f;
        foreach (int row in Covering(face.Bottom, face.Top, 0.3f))
        {
            foreach (int column in Covering(face.From, face.To, 0.5f).Where(column => (column + row) % 2 == 0))
            {
                (float u, float v) = ((column + 0.5f) * 0.5f, (row * 0.3f) + 0.22f);
                // A diamond that would cross an edge is left out whole, so one that straddles two
                // pieces appears on neither.
                if (u - size < face.From || u + size > face.To || v - size < face.Bottom || v + size > face.Top)
                    continue;

                mesh.Face(
                    face.Normal,
                    (face.Point(u - size, v, Lift), color),
                    (face.Point(u, v - size, Lift), color),
                    (face.Point(u + size, v, Lift), color),
                    (face.Point(u, v + size, Lift), color));
            }
        }
    }

    /// <summary>A few bricks picked out are enough to suggest the rest.</summary>
    private void Bricks(WallFace face, Color color)
    {
        foreach (int row in Covering(face.Bottom, face.Top, 0.2f))
        {
            // Odd rows are shifted by a quarter metre, so the search starts that much earlier. For
            // a face from 1.0, starting there would leave an odd row bare up to 1.25.
            foreach (int column in Covering(face.From - 0.25f, face.To, 0.5f))
            {
                // The chance hangs on the brick's place in the storey, so both halves of a brick
                // cut by a joint are treated alike.
                float chance = new Cell(column, row).Chance(1);
                (float u, float v) = ((column * 0.5f) + ((row & 1) * 0.25f), row * 0.2f);
                Color brick = Paint.Shaded(color, 0.75f + chance);
                if (chance < 0.3f)
                    face.Patch(mesh, u + 0.03f, u + 0.47f, v + 0.02f, v + 0.18f, brick, brick, Lift);
            }
        }
    }
}
