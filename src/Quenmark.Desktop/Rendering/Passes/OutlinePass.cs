using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>
/// Draws outlines, and the flat shapes of characters behind walls. The stencil lets each pixel blend once.
/// </summary>
internal sealed class OutlinePass(Device device, SceneIndex scene, CameraView view)
{
    private const float MaterialOutlineWidth = 4;

    private readonly ConditionalWeakTable<Mesh, Mesh> m_hulls = [];
    private readonly List<(Drawable Drawable, Color Color, float Width)> m_outlined = [];
    private readonly Material m_flat = new(Shaders.Outline);

    public static SilhouetteFeature? Silhouettes =>
        PipelineSettings.Current.Features.FindLast(feature => feature is SilhouetteFeature { IsActive: true })
            as SilhouetteFeature;

    public void Draw()
    {
        Gather();
        view.SetTarget(view.Targets.Picture, view.Targets.Depth);
        device.BeginClaiming(StencilFunction.Notequal);
        if (Silhouettes is { } feature)
            DrawSilhouettes(feature);

        // First claim the objects' own pixels without colouring them, then draw them swollen.
        device.SetState(BlendMode.Alpha, cullBackFaces: true);
        foreach (var (drawable, _, _) in m_outlined)
            DrawFlat(drawable, drawable.Mesh, default, 0, 0);
        device.SetState(BlendMode.Alpha);
        foreach (var (drawable, color, width) in m_outlined)
            DrawFlat(drawable, m_hulls.GetValue(drawable.Mesh, Weld), color, width, 0);
        device.EndClaiming();
    }

    /// <summary>The mesh with one normal for each place, so that it does not tear at its edges when swollen.</summary>
    private static Mesh Weld(Mesh mesh)
    {
        var normals = mesh.Vertices
            .GroupBy(vertex => vertex.Position, vertex => vertex.Normal)
            .ToDictionary(place => place.Key, place => place.Distinct().Aggregate(Vector3.Add));
        Vertex[] vertices = [.. mesh.Vertices.Select(vertex => vertex with { Normal = normals[vertex.Position] })];
        return new Mesh(mesh.Name, vertices, mesh.Submeshes);
    }

    private void Gather()
    {
        m_outlined.Clear();
        foreach (var outline in RenderWorld.Current.Outlines)
            Gather(outline.Transform, outline);

        foreach (var drawable in view.Visible)
        {
            foreach (var material in drawable.Materials)
            {
                if (material.Shader == Shaders.Outline)
                    m_outlined.Add((drawable, material.Color, MaterialOutlineWidth));
            }
        }
    }

    private void Gather(Transform transform, Outline outline)
    {
        if (transform.Entity.Get<MeshRenderer>() is { } renderer && scene.Find(renderer) is { } drawable
            && view.Shows(drawable)
            && view.Sees(drawable.Box) && !drawable.Materials[0].HasProperty(Material.DissolveAmount))
        {
            m_outlined.Add((drawable, outline.Color, outline.Width));
        }

        for (var i = 0; i < transform.Children.Count; i++)
            Gather(transform.Children[i], outline);
    }

    private void DrawSilhouettes(SilhouetteFeature feature)
    {
        // Drawn this much nearer, feet are not hidden by a rug, nor a sleeper by her quilt.
        const float Clearance = 0.45f;
        device.SetState(BlendMode.Alpha, DepthMode.Hidden, cullBackFaces: true);
        foreach (var drawable in view.Visible)
        {
            if ((drawable.Traits.InheritedLayers & feature.Layers.Bits) != 0)
                DrawFlat(drawable, drawable.Mesh, feature.Color, 0, Clearance);
        }
    }

    private void DrawFlat(Drawable drawable, Mesh mesh, Color color, float width, float nearer)
    {
        m_flat.Color = color;
        m_flat.Values.Set("_Swell", new Vector4(width, nearer, 0, 0));
        device.Values.Set("_ObjectToWorld", drawable.ToWorld);
        if (device.Use(m_flat))
            device.DrawMesh(mesh);
    }
}
