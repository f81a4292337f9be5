namespace Quenmark.Desktop;

/// <summary>
/// Gives every place of a mesh one normal, so that a mesh swollen along it stays closed: a hard edge has a vertex for
/// each face that meets there, and swollen along their own normals those would part.
/// </summary>
internal sealed class NormalWelder
{
    // Room for all but a freak batch, as for the merged vertices themselves.
    private readonly Dictionary<Vector3, Vector3> m_sums = new(1 << 14);
    private readonly HashSet<(Vector3 Position, Vector3 Normal)> m_corners = new(1 << 15);
    private readonly List<Vector3> m_welded = new(1 << 15);

    /// <summary>
    /// For each vertex, the mean of the different normals at its place; none where they cancel, as between two
    /// faces back to back. The list is kept for the next mesh.
    /// </summary>
    public List<Vector3> Weld(ReadOnlySpan<Vertex> vertices)
    {
        m_sums.Clear();
        m_corners.Clear();
        m_welded.Clear();
        foreach (var (position, normal, _, _) in vertices)
        {
            if (m_corners.Add((position, normal)))
                m_sums[position] = m_sums.GetValueOrDefault(position) + normal;
        }

        foreach (var vertex in vertices)
        {
            var sum = m_sums[vertex.Position];
            m_welded.Add(sum.LengthSquared() > 1e-8f ? Vector3.Normalize(sum) : Vector3.Zero);
        }

        return m_welded;
    }
}
