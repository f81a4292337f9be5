using System.Runtime.CompilerServices;

namespace Quenmark.Platform;

/// <summary>Gathers painted triangles into one mesh, with a submesh for each material slot.</summary>
internal sealed class MeshBuilder
{
    private readonly PooledList<Vertex> m_vertices = new();
    private readonly List<PooledList<int>> m_slots = [new()];

    /// <summary>Adds a shell, a little darker toward its foot so that it stands out under flat light.</summary>
    /// <remarks>A level is built before the runtime would get round to optimising this.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Shell shell, Matrix4x4 pose, Color color, int slot = 0)
    {
        var (top, bottom) = (float.MinValue, float.MaxValue);
        foreach (var position in shell.Positions)
        {
            var height = Vector3.Transform(position, pose).Y;
            (top, bottom) = (MathF.Max(top, height), MathF.Min(bottom, height));
        }

        Matrix4x4.Invert(pose, out var inverse);
        var normalPose = Matrix4x4.Transpose(inverse);
        var reach = MathF.Max(0.5f, top - bottom);
        var first = m_vertices.Count;
        var vertices = m_vertices.Extend(shell.Positions.Count);
        for (var i = 0; i < vertices.Length; i++)
        {
            var position = Vector3.Transform(shell.Positions[i], pose);
            var normal = Vector3.Normalize(Vector3.TransformNormal(shell.Normals[i], normalPose));
            var shade = 1 - (0.2f * (top - position.Y) / reach);
            // Textures lie on from above, one to the square metre about the origin.
            vertices[i] = new Vertex(position, normal, position.XZ() + new Vector2(0.5f), Paint.Shaded(color, shade));
        }

        while (m_slots.Count <= slot)
            m_slots.Add(new());

        // A mirror image would be inside out unless its triangles were wound the other way.
        var swap = pose.GetDeterminant() < 0 ? 1 : 0;
        var indices = m_slots[slot].Extend(shell.Indices.Count);
        for (var i = 0; i < indices.Length; i += 3)
        {
            indices[i] = first + shell.Indices[i];
            indices[i + 1] = first + shell.Indices[i + 1 + swap];
            indices[i + 2] = first + shell.Indices[i + 2 - swap];
        }
    }

    /// <summary>Adds a flat convex face from its corners in order, whichever way round.</summary>
    public void Face(Vector3 normal, params ReadOnlySpan<(Vector3 Position, Color Color)> corners)
    {
        var first = m_vertices.Count;
        var vertices = m_vertices.Extend(corners.Length);
        for (var i = 0; i < corners.Length; i++)
            vertices[i] = new Vertex(corners[i].Position, normal, default, corners[i].Color);

        var origin = corners[0].Position;
        var facing = Vector3.Cross(corners[1].Position - origin, corners[2].Position - origin);
        var swap = Vector3.Dot(facing, normal) < 0 ? 1 : 0;
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            var triangle = m_slots[0].Extend(3);
            (triangle[0], triangle[1], triangle[2]) = (first, first + i + swap, first + i + 1 - swap);
        }
    }

    /// <summary>Leaves the builder empty.</summary>
    public Mesh Build(string name) => new(name, m_vertices.Take(), [.. m_slots.Select(slot => slot.Take())]);
}
