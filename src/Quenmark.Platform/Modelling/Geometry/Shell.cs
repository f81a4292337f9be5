namespace Quenmark.Platform;

/// <summary>Uncoloured triangles around their own origin: one shape before it is painted and put in place.</summary>
internal sealed class Shell
{
    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<int> Indices { get; } = [];

    public int Add(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle that faces the way its corners' normals do; one without area is dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (facing.LengthSquared() < 1e-16f)
            return;

        var agrees = Vector3.Dot(facing, Normals[a] + Normals[b] + Normals[c]) >= 0;
        Indices.AddRange(a, agrees ? b : c, agrees ? c : b);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Joins consecutive rows of vertices, beginning at <paramref name="first"/>, into a skin.</summary>
    public void Skin(int first, int rows, int perRow)
    {
        for (var row = 0; row + 1 < rows; row++)
        {
            for (var column = 0; column + 1 < perRow; column++)
            {
                var corner = first + (row * perRow) + column;
                Quad(corner, corner + 1, corner + perRow + 1, corner + perRow);
            }
        }
    }

    /// <summary>The same shell with every triangle shaded flat.</summary>
    public Shell Faceted()
    {
        var flat = new Shell();
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var (a, b, c) = (Positions[Indices[i]], Positions[Indices[i + 1]], Positions[Indices[i + 2]]);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            flat.Triangle(flat.Add(a, normal), flat.Add(b, normal), flat.Add(c, normal));
        }

        return flat;
    }
}
