namespace Quenmark.Platform;

/// <summary>Gathers painted triangles into one mesh, with a submesh for each material slot.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vertex> m_vertices = [];
    private readonly List<List<int>> m_slots = [[]];

    /// <summary>Adds a shell, a little darker toward its foot so that it stands out under flat light.</summary>
    public void Add(Shell shell, Matrix4x4 pose, Color color, int slot = 0)
    {
        Matrix4x4.Invert(pose, out var inverse);
        var normalPose = Matrix4x4.Transpose(inverse);
        var positions = shell.Positions.ConvertAll(position => Vector3.Transform(position, pose));
        var top = positions.Max(position => position.Y);
        var reach = MathF.Max(0.5f, top - positions.Min(position => position.Y));

        var first = m_vertices.Count;
        for (var i = 0; i < positions.Count; i++)
        {
            var normal = Vector3.Normalize(Vector3.TransformNormal(shell.Normals[i], normalPose));
            var shade = 1 - (0.2f * (top - positions[i].Y) / reach);
            // Textures lie on from above, one to the square metre about the origin.
            var uv = positions[i].XZ() + new Vector2(0.5f);
            m_vertices.Add(new Vertex(positions[i], normal, uv, Paint.Shaded(color, shade)));
        }

        while (m_slots.Count <= slot)
            m_slots.Add([]);

        // A mirror image would be inside out unless its triangles were wound the other way.
        var swap = pose.GetDeterminant() < 0 ? 1 : 0;
        for (var i = 0; i < shell.Indices.Count; i += 3)
        {
            m_slots[slot].AddRange(
                first + shell.Indices[i],
                first + shell.Indices[i + 1 + swap],
                first + shell.Indices[i + 2 - swap]);
        }
    }

    /// <summary>Adds a flat convex face from its corners in order, whichever way round.</summary>
    public void Face(Vector3 normal, params ReadOnlySpan<(Vector3 Position, Color Color)> corners)
    {
        var first = m_vertices.Count;
        foreach (var (position, color) in corners)
            m_vertices.Add(new Vertex(position, normal, default, color));

        var origin = corners[0].Position;
        var facing = Vector3.Cross(corners[1].Position - origin, corners[2].Position - origin);
        var swap = Vector3.Dot(facing, normal) < 0 ? 1 : 0;
        for (var i = 1; i + 1 < corners.Length; i++)
            m_slots[0].AddRange(first, first + i + swap, first + i + 1 - swap);
    }

    public Mesh Build(string name) => new(name, [.. m_vertices], [.. m_slots.Select(slot => slot.ToArray())]);
}
