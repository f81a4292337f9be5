using System.Runtime.CompilerServices;

namespace Quenmark.Platform;

/// <summary>Triangles that never change. Each submesh takes one material; a face looks along (b-a) x (c-a).</summary>
public sealed class Mesh(string name, Vertex[] vertices, int[][] submeshes)
{
    public string Name { get; } = name;

    public Vertex[] Vertices { get; } = vertices;

    public int[][] Submeshes { get; } = submeshes;

    public BlendShape[] BlendShapes { get; init; } = [];

    public Bounds Bounds { get; } = Measure(vertices);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Bounds Measure(Vertex[] vertices)
    {
        var box = Box.Empty;
        foreach (var vertex in vertices)
            box = box.Including(vertex.Position);
        return vertices.Length == 0 ? default : box.ToBounds();
    }
}
