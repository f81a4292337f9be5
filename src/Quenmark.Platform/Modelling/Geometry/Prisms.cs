namespace Quenmark.Platform;

/// <summary>Shells with flat sides: boxes, cards and extruded outlines.</summary>
internal static class Prisms
{
    /// <summary>A box whose edges are cut back by <paramref name="round"/> and shaded as if they were curved.</summary>
    public static Shell Box(Vector3 size, float round)
    {
        var half = size / 2;
        round = MathF.Min(round, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

        // Each corner has one vertex for each of the three faces that meet in it. Bit n of a corner is its side on
        // axis n.
        var shell = new Shell();
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3(((corner & 1) * 2) - 1, (corner & 2) - 1, ((corner & 4) / 2) - 1);
            for (var axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero.WithElement(axis, sign[axis]);
                shell.Add((sign * (half - new Vector3(round))) + (normal * round), normal);
            }
        }

        for (var corner = 0; corner < 8; corner++)
        {
            shell.Triangle(At(corner, 0), At(corner, 1), At(corner, 2));
            for (var axis = 0; axis < 3; axis++)
            {
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                var (along, acrossU, acrossV) = (1 << axis, 1 << u, 1 << v);
                if ((corner & (acrossU | acrossV)) == 0)
                {
                    shell.Quad(
                        At(corner, axis),
                        At(corner | acrossU, axis),
                        At(corner | acrossU | acrossV, axis),
                        At(corner | acrossV, axis));
                }

                if ((corner & along) == 0)
                    shell.Quad(At(corner, u), At(corner | along, u), At(corner | along, v), At(corner, v));
            }
        }

        return shell;

        static int At(int corner, int axis) => (corner * 3) + axis;
    }

    /// <summary>A one-sided rectangle spanned by two edges.</summary>
    public static Shell Rectangle(Vector3 across, Vector3 along, Vector3 normal)
    {
        var shell = new Shell();
        shell.Quad(
            shell.Add((-across - along) / 2, normal),
            shell.Add((across - along) / 2, normal),
            shell.Add((across + along) / 2, normal),
            shell.Add((along - across) / 2, normal));
        return shell;
    }

    /// <summary>
    /// An outline in the XY plane, given a thickness along Z. Without thickness only its front is made.
    /// </summary>
    public static Shell Extrusion(List<Vector2> outline, float depth)
    {
        if (SignedArea(outline) < 0)
            outline.Reverse();

        var shell = new Shell();
        Cap(shell, outline, depth / 2, Vector3.UnitZ);
        if (depth == 0)
            return shell;

        Cap(shell, outline, -depth / 2, -Vector3.UnitZ);
        for (var i = 0; i < outline.Count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            var normal = Vector3.Normalize(new Vector3(to.Y - from.Y, from.X - to.X, 0));
            shell.Quad(
                shell.Add(new Vector3(from, -depth / 2), normal),
                shell.Add(new Vector3(to, -depth / 2), normal),
                shell.Add(new Vector3(to, depth / 2), normal),
                shell.Add(new Vector3(from, depth / 2), normal));
        }

        return shell;
    }

    /// <summary>Fills an anticlockwise outline, concave or not, by clipping off one ear after another.</summary>
    private static void Cap(Shell shell, List<Vector2> outline, float z, Vector3 normal)
    {
        var left = outline.ConvertAll(point => (Point: point, Vertex: shell.Add(new Vector3(point, z), normal)));
        for (var (i, tries) = (0, 0); left.Count > 2 && tries < left.Count; i = (i + 1) % left.Count)
        {
            var (a, b, c) = (left[i], left[(i + 1) % left.Count], left[(i + 2) % left.Count]);
            var isEar = Turn(a.Point, b.Point, c.Point) >= 0 && !left.Exists(other =>
                other != a && other != b && other != c
                && Turn(a.Point, b.Point, other.Point) >= 0
                && Turn(b.Point, c.Point, other.Point) >= 0
                && Turn(c.Point, a.Point, other.Point) >= 0);
            tries = isEar ? 0 : tries + 1;
            if (!isEar)
                continue;

            shell.Triangle(a.Vertex, b.Vertex, c.Vertex);
            left.Remove(b);
        }
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a);

    private static float SignedArea(List<Vector2> outline) =>
        outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Count])).Sum() / 2;
}
