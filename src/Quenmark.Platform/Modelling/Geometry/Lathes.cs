/*
 * Builds round shells in two steps: a helper lays out a profile of (radius, height) points, and
 * Turn sweeps it about the Y axis into rings of vertices joined by triangles. The order of the
 * points matters, because the outward side is worked out from the direction in which the profile
 * runs. Points may coincide or lie on the axis, since Shell drops the triangles without area that
 * they give.
 */
namespace Quenmark.Platform;

/// <summary>Shells turned about the Y axis. A profile is a list of (radius, height) that runs up the outside.</summary>
internal static class Lathes
{
    /// <summary>Two segments of a profile that meet more sharply than 50 degrees keep their edge.</summary>
    private const float CreaseCosine = 0.64f;

    /// <summary>As few sides as still look round from the playing camera.</summary>
    public static int SidesFor(float radius) => radius switch
    {
        < 0.045f => 5,
        < 0.13f => 8,
        < 0.3f => 12,
        _ => 18,
    };

    /// <summary>Turns a profile through <paramref name="arc"/> degrees, centred on +Z.</summary>
    public static Shell Turn(IReadOnlyList<Vector2> profile, int sides, float arc)
    {
        var shell = new Shell();
        // Neighbouring segments share no vertices: the point between them gets a ring from each,
        // so that it can carry two different normals where the edge stays sharp.
        for (var segment = 0; segment + 1 < profile.Count; segment++)
        {
            var first = shell.Positions.Count;
            var own = Outward(segment);
            Ring(profile[segment], Blend(own, segment - 1, profile[segment]));
            Ring(profile[segment + 1], Blend(own, segment + 1, profile[segment + 1]));
            shell.Skin(first, 2, sides + 1);
        }

        return shell;

        Vector2 Outward(int segment)
        {
            var run = profile[segment + 1] - profile[segment];
            // A run straight up, (0, 1), gives (1, 0), away from the axis. Coinciding points have
            // no direction, and normalising zero would give NaN.
            return run == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(new Vector2(run.Y, -run.X));
        }

        Vector2 Blend(Vector2 own, int neighbour, Vector2 point)
        {
            // An end of the profile has no neighbour to blend with. On the axis, a nearly level
            // surface gets a normal straight up or down, so that the pole of a ball looks smooth.
            if (neighbour < 0 || neighbour + 1 >= profile.Count)
                return point.X < 1e-5f && MathF.Abs(own.Y) > 0.85f ? new Vector2(0, MathF.Sign(own.Y)) : own;

            var other = Outward(neighbour);
            return Vector2.Dot(own, other) > CreaseCosine ? Vector2.Normalize(own + other) : own;
        }

        void Ring(Vector2 point, Vector2 normal)
        {
            for (var side = 0; side <= sides; side++)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(arc * (((float)side / sides) - 0.5f)));
                shell.Add(
                    new Vector3(point.X * sin, point.Y, point.X * cos),
                    new Vector3(normal.X * sin, normal.Y, normal.X * cos));
            }
        }
    }

    public static List<Vector2> Cone(float bottom, float height, float top) =>
        [new(0, -height / 2), new(bottom, -height / 2), new(top, height / 2), new(0, height / 2)];

    public static List<Vector2> Ball(float radius, int sides) =>
        Arc(Vector2.Zero, radius, -90, 90, (sides + 1) / 2);

    public static List<Vector2> Dome(float radius, int sides) =>
        Arc(Vector2.Zero, radius, 0, 90, Math.Max(2, sides / 4));

    public static List<Vector2> Capsule(float radius, float height, int sides)
    {
        // The height includes both caps: radius 0.5 and height 2 put the centres at -0.5 and 0.5.
        // A height below twice the radius leaves a plain ball.
        var centre = new Vector2(0, MathF.Max(0, (height / 2) - radius));
        var steps = Math.Max(2, sides / 4);
        return [.. Arc(-centre, radius, -90, 0, steps), .. Arc(centre, radius, 0, 90, steps)];
    }

    /// <summary>
    /// Going from -180 to 180 starts at the inner side and passes below, outside and above, which
    /// keeps the normals pointing out of the rod.
    /// </summary>
    public static List<Vector2> Torus(float radius, float thickness) =>
        Arc(new Vector2(radius, 0), thickness, -180, 180, thickness < 0.04f ? 4 : 8);

    private static List<Vector2> Arc(Vector2 centre, float radius, float from, float to, int steps)
    {
        var points = new List<Vector2>();
        for (var step = 0; step <= steps; step++)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(from, to, (float)step / steps) / 180);
            points.Add(centre + (new Vector2(cos, sin) * radius));
        }

        return points;
    }
}
