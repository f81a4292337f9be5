using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>Vertices on the GPU, with the triangles of a mesh or, without one, to be drawn in their order.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL m_gl;
    private readonly uint m_array;
    private readonly uint m_vertices;
    private readonly uint m_indices;
    private readonly int[] m_starts = [0];

    public GpuMesh(GL gl, Mesh? mesh)
    {
        (m_gl, m_array, m_vertices, m_indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(m_array);
        Upload(mesh?.Vertices, BufferUsageARB.StaticDraw);
        ReadOnlySpan<int> widths = [3, 3, 2, 4];
        for (int attribute = 0, offset = 0; attribute < widths.Length; offset += widths[attribute++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)attribute);
            gl.VertexAttribPointer(
                (uint)attribute, widths[attribute], VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), offset);
        }

        if (mesh == null)
            return;

        List<int> indices = [];
        m_starts = new int[mesh.Submeshes.Length + 1];
        for (var i = 0; i < mesh.Submeshes.Length; i++)
        {
            indices.AddRange(mesh.Submeshes[i]);
            m_starts[i + 1] = indices.Count;
        }

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices.ToArray(), BufferUsageARB.StaticDraw);
    }

    public void Upload(ReadOnlySpan<Vertex> vertices, BufferUsageARB usage = BufferUsageARB.StreamDraw)
    {
        m_gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_vertices);
        m_gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    /// <summary>Draws one submesh, or all of them for a number that names none. Returns the triangles drawn.</summary>
    public int Draw(int submesh)
    {
        var (start, end) = (uint)submesh < m_starts.Length - 1
            ? (m_starts[submesh], m_starts[submesh + 1])
            : (0, m_starts[^1]);
        m_gl.BindVertexArray(m_array);
        m_gl.DrawElements(
            PrimitiveType.Triangles, (uint)(end - start), DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)));
        return (end - start) / 3;
    }

    public void Stream(ReadOnlySpan<Vertex> vertices, PrimitiveType primitive)
    {
        m_gl.BindVertexArray(m_array);
        Upload(vertices);
        m_gl.DrawArrays(primitive, 0, (uint)vertices.Length);
    }

    public void Dispose()
    {
        m_gl.DeleteVertexArray(m_array);
        m_gl.DeleteBuffer(m_vertices);
        m_gl.DeleteBuffer(m_indices);
    }
}
