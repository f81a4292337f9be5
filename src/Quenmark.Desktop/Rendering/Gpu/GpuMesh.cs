using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>Vertices on the GPU, with the triangles of a mesh or, without one, to be drawn in their order.</summary>
/// <remarks>
/// Given a welder, the mesh also has one normal for each place at attribute 4 (see <see cref="NormalWelder"/>).
/// </remarks>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const uint WeldedAttribute = 4;

    private readonly GL m_gl;
    private readonly NormalWelder? m_welder;
    private readonly uint m_array;
    private readonly uint m_vertices;
    private readonly uint m_indices;
    private readonly uint m_welded;
    private readonly List<int> m_starts = [0];
    private int m_batchVersion;

    public GpuMesh(GL gl, Mesh? mesh, NormalWelder? welder = null)
    {
        (m_gl, m_welder, m_array, m_vertices, m_indices) =
            (gl, welder, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(m_array);
        Upload(mesh?.Vertices, BufferUsageARB.StaticDraw);
        ReadOnlySpan<int> widths = [3, 3, 2, 4];
        for (int attribute = 0, offset = 0; attribute < widths.Length; offset += widths[attribute++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)attribute);
            gl.VertexAttribPointer(
                (uint)attribute, widths[attribute], VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), offset);
        }

        if (welder != null)
        {
            m_welded = gl.GenBuffer();
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_welded);
            gl.EnableVertexAttribArray(WeldedAttribute);
            gl.VertexAttribPointer(
                WeldedAttribute, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vector3), null);
            Weld(mesh?.Vertices);
        }

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_indices);
        if (mesh == null)
            return;

        foreach (var submesh in mesh.Submeshes)
            m_starts.Add(m_starts[^1] + submesh.Length);
        gl.BufferData(GLEnum.ElementArrayBuffer, (nuint)m_starts[^1] * sizeof(int), null, GLEnum.StaticDraw);
        for (var i = 0; i < mesh.Submeshes.Length; i++)
            gl.BufferSubData<int>(GLEnum.ElementArrayBuffer, m_starts[i] * sizeof(int), mesh.Submeshes[i]);
    }

    /// <summary>Takes the batch's triangles if they have changed. The lists are only room to work in.</summary>
    public void Follow(StaticBatch batch, List<Vertex> vertices, List<int> indices)
    {
        if (m_batchVersion == batch.Version)
            return;

        m_batchVersion = batch.Version;
        vertices.Clear();
        indices.Clear();
        m_starts.RemoveRange(1, m_starts.Count - 1);
        batch.Merge(vertices, indices, m_starts);
        m_gl.BindVertexArray(m_array);
        Upload(CollectionsMarshal.AsSpan(vertices), BufferUsageARB.StaticDraw);
        Weld(CollectionsMarshal.AsSpan(vertices));
        m_gl.BufferData<int>(GLEnum.ElementArrayBuffer, CollectionsMarshal.AsSpan(indices), GLEnum.StaticDraw);
    }

    public void Upload(ReadOnlySpan<Vertex> vertices, BufferUsageARB usage = BufferUsageARB.StreamDraw)
    {
        m_gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_vertices);
        m_gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    /// <summary>
    /// Welds the normals of the vertices as first given. A blend shape that moves them later keeps these, which
    /// holds while it moves the vertices of a place alike.
    /// </summary>
    private void Weld(ReadOnlySpan<Vertex> vertices)
    {
        if (m_welder == null)
            return;

        m_gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_welded);
        m_gl.BufferData<Vector3>(
            BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(m_welder.Weld(vertices)), BufferUsageARB.StaticDraw);
    }

    /// <summary>Draws one submesh, or all of them for a number that names none. Returns the triangles drawn.</summary>
    public int Draw(int submesh)
    {
        var (start, end) = (uint)submesh < m_starts.Count - 1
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
        if (m_welder != null)
            m_gl.DeleteBuffer(m_welded);
    }
}
