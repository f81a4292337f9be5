/*
 * Sweeps a ring of vertices along a list of points, skins the rings together and closes both ends
 * with a low point. Smoothed can first turn a coarse path into a finer one for Along to follow.
 */
namespace Quenmark.Platform;

/// <summary>Round rods that follow a path: stems, rails, handles, tentacles.</summary>
internal static class Tubes
{
    /// <summary>
    /// The path needs at least two points, and neighbouring ones must differ, or there is no
    /// heading to normalise. The radius changes evenly by point number, not by distance.
    /// </summary>
    public static Shell Along(List<Vector3> path, float radius, float tipRadius, int sides)
    {
        var shell = new Shell();
        var start = Vector3.Normalize(path[1] - path[0]);
        // Any direction will do that is not nearly parallel to the rod, because the loop removes
        // the part that lies along the heading.
        var across = MathF.Abs(start.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        var heading = start;
        for (var i = 0; i < path.Count; i++)
        {
            // An inner point takes the direction from its predecessor to its successor, so that
            // the ring halves the bend; an end point uses its only neighbour.
            heading = Vector3.Normalize(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);

            // Carrying the last ring's direction along keeps the rod from twisting.
            across = Vector3.Normalize(across - (heading * Vector3.Dot(across, heading)));
            var thickness = float.Lerp(radius, tipRadius, (float)i / (path.Count - 1));
            for (var side = 0; side <= sides; side++)
            {
                var (sin, cos) = float.SinCosPi(2f * side / sides);
                var normal = (across * cos) + (Vector3.Cross(heading, across) * sin);
                shell.Add(path[i] + (normal * thickness), normal);
            }
        }

        var lastRing = shell.Positions.Count - sides - 1;
        shell.Skin(0, path.Count, sides + 1);
        Close(shell, 0, sides, path[0], -start * radius);
        // A rod may taper to nothing, but Close normalises this vector, so it must not be zero.
        Close(shell, lastRing, sides, path[^1], heading * MathF.Max(tipRadius, 1e-3f));
        return shell;
    }

    /// <summary>A smooth path through the same points (Catmull-Rom).</summary>
    public static List<Vector3> Smoothed(List<Vector3> points)
    {
        const int steps = 3;
        var path = new List<Vector3>();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (a, b, c) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1]);
            var d = points[Math.Min(i + 2, points.Count - 1)];
            for (var step = 0; step < steps; step++)
            {
                var t = (float)step / steps;
                // The curve gives b at t = 0 and would reach c at t = 1, where the next stretch
                // begins. Four points thus become 3 * 3 + 1 = 10, the last added after the loop.
                var bend = (2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a));
                path.Add(b + (t / 2 * (c - a + (t * bend))));
            }
        }

        path.Add(points[^1]);
        return path;
    }

    private static void Close(Shell shell, int ring, int sides, Vector3 centre, Vector3 outward)
    {
        var tip = shell.Add(centre + (outward / 2), Vector3.Normalize(outward));
        for (var side = 0; side < sides; side++)
            shell.Triangle(tip, ring + side, ring + side + 1);
    }
}
