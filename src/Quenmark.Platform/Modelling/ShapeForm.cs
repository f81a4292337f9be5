/*
 * Builds a Shell from a kind word and its numbers. ToShell matches both together, so a wrong count
 * or an out-of-range number ends in null just as an unknown kind does. Sides, Arc, Tip and Round
 * are read during that call, so they must be set before it.
 */
namespace Quenmark.Platform;

/// <summary>The kind of a shape with its measures: what makes its shell.</summary>
internal sealed class ShapeForm(string kind, float[] numbers)
{
    public float Round { get; set; }
    public float Arc { get; set; } = 360;
    public float? Tip { get; set; }
    public int? Sides { get; set; }

    /// <summary>Null when the kind is unknown or the numbers do not suit it.</summary>
    public Shell? ToShell() => (kind, numbers) switch
    {
        ("box", [> 0, > 0, > 0]) => Prisms.Box(new Vector3(numbers), Round),
        ("card", [> 0 and var w, > 0 and var h]) => Prisms.Rectangle(new(w, 0, 0), new(0, h, 0), Vector3.UnitZ),
        ("sheet", [> 0 and var w, > 0 and var d]) => Prisms.Rectangle(new(w, 0, 0), new(0, 0, d), Vector3.UnitY),
        ("extrude", [>= 0 and var depth, ..]) when HasPoints(1, 2, 3) => Prisms.Extrusion(Pairs(1), depth),
        ("ball" or "dome", [> 0 and var r]) => Globe(new Vector3(r)),
        ("ball" or "dome", [> 0, > 0, > 0]) => Globe(new Vector3(numbers)),
        ("cylinder", [> 0 and var r, > 0 and var h]) => Turn(Lathes.Cone(r, h, r)),
        ("cone", [> 0 and var r, > 0 and var h]) => Turn(Lathes.Cone(r, h, 0)),
        ("cone", [> 0 and var r, > 0 and var h, >= 0 and var top]) => Turn(Lathes.Cone(r, h, top)),
        ("capsule", [> 0 and var r, > 0 and var h]) => Turn(Lathes.Capsule(r, h, SidesFor(r))),
        ("torus", [> 0 and var r, > 0 and var thickness]) => Turn(Lathes.Torus(r, thickness)),
        ("disc", [> 0 and var r]) => Turn([new(r, 0), Vector2.Zero]),
        ("lathe", _) when HasPoints(0, 2, 2) => Turn(Pairs(0)),
        ("tube" or "curl", [> 0 and var r, ..]) when HasPoints(1, 3, 2) => Tube(r),
        _ => null,
    };

    /// <summary>
    /// Guards the chunking in Pairs and Tube, where a short last chunk would make the vector
    /// constructor throw. For a curl, 7 numbers pass as a radius and two points, while 8 leave a
    /// remainder of 1 and fail.
    /// </summary>
    private bool HasPoints(int from, int size, int least) =>
        (numbers.Length - from) % size == 0 && numbers.Length - from >= size * least;

    private List<Vector2> Pairs(int from) => [.. numbers.Skip(from).Chunk(2).Select(pair => new Vector2(pair))];

    private int SidesFor(float radius) => Sides ?? Lathes.SidesFor(radius);

    private Shell Turn(List<Vector2> profile) => Lathes.Turn(profile, SidesFor(profile.Max(point => point.X)), Arc);

    private Shell Globe(Vector3 radii)
    {
        // Taken from the real radii, because the profile below has radius 1 whatever the final
        // size.
        int sides = SidesFor(MathF.Max(radii.X, radii.Z));
        Shell shell = Lathes.Turn(kind == "dome" ? Lathes.Dome(1, sides) : Lathes.Ball(1, sides), sides, Arc);
        for (int i = 0; i < shell.Positions.Count; i++)
        {
            shell.Positions[i] *= radii;
            // Normals scale inversely to positions, or they would tilt off a stretched surface:
            // with radii (2, 1, 1), (0.7, 0.7, 0) becomes (0.35, 0.7, 0) before normalizing.
            shell.Normals[i] = Vector3.Normalize(shell.Normals[i] / radii);
        }

        return shell;
    }

    private Shell Tube(float radius)
    {
        List<Vector3> path = [.. numbers.Skip(1).Chunk(3).Select(point => new Vector3(point))];
        int sides = Sides ?? (radius < 0.02f ? 4 : 6);
        return Tubes.Along(kind == "curl" ? Tubes.Smoothed(path) : path, radius, Tip ?? radius, sides);
    }
}
