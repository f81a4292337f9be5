namespace Quenmark.Platform;

/// <summary>The enabled renderers, in no order, with a count of comings and goings.</summary>
public sealed class RendererSet
{
    private readonly HashSet<MeshRenderer> m_members = [];

    public int Version { get; private set; }

    public HashSet<MeshRenderer>.Enumerator GetEnumerator() => m_members.GetEnumerator();

    internal void Add(MeshRenderer renderer)
    {
        m_members.Add(renderer);
        Version++;
    }

    internal void Remove(MeshRenderer renderer)
    {
        m_members.Remove(renderer);
        Version++;
    }
}
