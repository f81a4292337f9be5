/*
 * Gathers renderers that share traits and a cell into one drawable. Add and Remove only mark the
 * batch stale; RefreshIfStale then rebuilds the common box and the list of distinct materials,
 * once however many members changed. Merge writes the geometry on request and goes by that
 * material list, so the batch must have been refreshed since its last change.
 */
using System.Runtime.CompilerServices;

namespace Quenmark.Desktop;

/// <summary>Neighbouring renderers that never change, merged so that each material takes one draw.</summary>
/// <remarks>The merged triangles exist only on the GPU, and only once a camera or a lamp has seen them.</remarks>
internal sealed class StaticBatch
{
    private readonly List<TrackedRenderer> m_members = [];
    private bool m_isStale;

    public StaticBatch(DrawTraits traits) => Drawable = new Drawable { Traits = traits, Batch = this };

    public Drawable Drawable { get; }

    public bool IsEmpty => m_members.Count == 0;

    public int Version { get; private set; }

    public void Add(TrackedRenderer member)
    {
        m_members.Add(member);
        (member.Batch, m_isStale) = (this, true);
    }

    public void Remove(TrackedRenderer member)
    {
        m_members.Remove(member);
        (member.Batch, m_isStale) = (null, true);
    }

    public void RefreshIfStale(int frame)
    {
        if (!m_isStale)
            return;

        Drawable.Materials.Clear();
        Drawable.Box = Box.Empty;
        foreach (var member in m_members)
        {
            Drawable.Box = Drawable.Box.Including(member.Drawable.Box);
            foreach (var material in member.Drawable.Materials)
            {
                if (!Drawable.Materials.Contains(material))
                    Drawable.Materials.Add(material);
            }
        }

        (Drawable.MovedAt, m_isStale) = (frame, false);
        Version++;
    }

    /// <summary>Writes the members' triangles in world space, material by material.</summary>
    public void Merge(List<Vertex> vertices, List<int> indices, List<int> starts)
    {
        foreach (var member in m_members)
            AppendVertices(member.Drawable, vertices);

        foreach (var material in Drawable.Materials)
        {
            // Where the member's vertices begin in the merged list. It advances even past members
            // without this material, as their vertices were written too: after a member of 100
            // vertices the next one's index 0 becomes 100. This needs the vertex list to be empty
            // at the start.
            var first = 0;
            foreach (var member in m_members)
            {
                AppendTriangles(member.Drawable, material, first, indices);
                first += member.Drawable.Mesh.Vertices.Length;
            }

            // Added after the material's triangles, so it ends this range and begins the next:
            // materials with 30 and 12 indices add 30 and 42 to lists that began empty.
            starts.Add(indices.Count);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AppendVertices(Drawable part, List<Vertex> vertices)
    {
        var toWorld = part.ToWorld;
        Matrix4x4.Invert(toWorld, out var inverse);
        // The inverse transpose keeps normals upright to their surface under uneven scale, where
        // the plain matrix would tilt them.
        var forNormals = Matrix4x4.Transpose(inverse);
        foreach (var vertex in part.Mesh.Vertices)
        {
            vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, toWorld),
                Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals)),
            });
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AppendTriangles(Drawable part, Material material, int first, List<int> merged)
    {
        // Mirroring flips the winding, and the batch's own identity matrix can't tell the renderer
        // so. Reading the indices backwards, 0 1 2 as 2 1 0, turns the triangles to face outwards
        // again.
        var isMirrored = part.ToWorld.GetDeterminant() < 0;
        for (var slot = 0; slot < part.Materials.Count; slot++)
        {
            if (part.Materials[slot] != material)
                continue;

            // CanBeMerged refuses renderers with more materials than submeshes, so each slot has a
            // submesh here.
            var indices = part.Mesh.Submeshes[slot];
            for (var i = 0; i < indices.Length; i++)
                merged.Add(first + indices[isMirrored ? indices.Length - 1 - i : i]);
        }
    }
}
