namespace Quenmark.Desktop;

/// <summary>Neighbouring renderers that never change, merged so that each material takes one draw.</summary>
internal sealed class StaticBatch(DrawTraits traits)
{
    private readonly List<TrackedRenderer> m_members = [];
    private bool m_isStale;

    public Drawable Drawable { get; } = new() { Traits = traits };

    public bool IsEmpty => m_members.Count == 0;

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

    public void RebuildIfStale(int frame)
    {
        if (!m_isStale)
            return;

        List<Vertex> vertices = new(m_members.Sum(member => member.Drawable.Mesh.Vertices.Length));
        OrderedDictionary<Material, List<int>> triangles = [];
        foreach (var member in m_members)
            Append(member.Drawable, vertices, triangles);

        Drawable.Mesh = new Mesh("Batch", [.. vertices], [.. triangles.Values.Select(list => list.ToArray())]);
        Drawable.Materials.Clear();
        Drawable.Materials.AddRange(triangles.Keys);
        (Drawable.Box, Drawable.MovedAt, m_isStale) = (Box.Of(Drawable.Mesh.Bounds), frame, false);
    }

    private static void Append(Drawable part, List<Vertex> vertices, OrderedDictionary<Material, List<int>> triangles)
    {
        var (first, toWorld) = (vertices.Count, part.ToWorld);
        Matrix4x4.Invert(toWorld, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        foreach (var vertex in part.Mesh.Vertices)
        {
            vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, toWorld),
                Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals)),
            });
        }

        var isMirrored = toWorld.GetDeterminant() < 0;
        for (var slot = 0; slot < part.Materials.Count; slot++)
        {
            if (!triangles.TryGetValue(part.Materials[slot], out var list))
                triangles[part.Materials[slot]] = list = [];

            var indices = part.Mesh.Submeshes[slot];
            for (var i = 0; i < indices.Length; i++)
                list.Add(first + indices[isMirrored ? indices.Length - 1 - i : i]);
        }
    }
}
