/*
 * Adds flat-coloured shapes to a camera's picture: silhouettes first, then a rim around each
 * outlined object. Draw gathers the list anew, binds the picture with its depth, and does all its
 * drawing between BeginClaiming and EndClaiming, so that silhouettes and outlines share one set of
 * claimed pixels. Each shape goes through DrawFlat, which refills one shared material. Swollen
 * meshes come from HullOf, whose cache is kept up by EndFrame and Dispose.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>
/// Draws outlines, and the flat shapes of characters behind walls. The stencil lets each pixel blend once.
/// </summary>
internal sealed class OutlinePass(Device device, SceneIndex scene, CameraView view) : IDisposable
{
    private const float MaterialOutlineWidth = 4;

    private readonly GpuCache<Mesh, GpuMesh> m_hulls = new(mesh => new GpuMesh(device.Gl, mesh));
    private readonly List<Vertex> m_welded = new(8192);
    private readonly List<(Drawable Drawable, Color Color, float Width)> m_outlined = [];
    private readonly Material m_flat = new(Shaders.Outline);

    /// <summary>
    /// The active test is part of the search, so a later inactive feature does not hide an earlier
    /// active one. Null when none is active.
    /// </summary>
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
            DrawFlat(drawable, device.Resources.MeshOf(drawable), default, 0, 0);
        device.SetState(BlendMode.Alpha);
        // Where rims overlap, the earlier entry keeps the pixel, so the order in which Gather
        // fills the list decides the colour.
        foreach (var (drawable, color, width) in m_outlined)
            DrawFlat(drawable, HullOf(drawable.Mesh), color, width, 0);
        device.EndClaiming();
    }

    public void EndFrame() => m_hulls.EndFrame();

    public void Dispose() => m_hulls.Dispose();

    /// <summary>The mesh with one normal for each place, so that it does not tear at its edges when swollen.</summary>
    private GpuMesh HullOf(Mesh mesh)
    {
        // The count must be read before the indexer, which adds a missing mesh. With 5 hulls
        // cached, a known mesh leaves 5 and is returned as it is; a new one makes 6 and still has
        // to be filled below.
        var (known, hull) = (m_hulls.Count, m_hulls[mesh]);
        if (m_hulls.Count == known)
            return hull;

        var normals = device.Resources.Welder.Weld(mesh.Vertices);
        m_welded.Clear();
        for (var i = 0; i < mesh.Vertices.Length; i++)
            m_welded.Add(mesh.Vertices[i] with { Normal = normals[i] });
        // The span looks straight into m_welded, so the list must not change until the upload is
        // done.
        hull.Upload(CollectionsMarshal.AsSpan(m_welded), BufferUsageARB.StaticDraw);
        return hull;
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
        // Failing a test leaves out this object alone; its children are still visited. Only the
        // first material is asked about dissolving.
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
            var layers = drawable.Traits.InheritedLayers;
            // One shared bit with Layers is enough, and one with Shapeless rules the drawable out.
            // With Layers 0110 and Shapeless 0100, a drawable on 0010 is drawn and one on 0110 is
            // not.
            if ((layers & feature.Layers.Bits) != 0 && (layers & feature.Shapeless.Bits) == 0)
                DrawFlat(drawable, device.Resources.MeshOf(drawable), feature.Color, 0, Clearance, isAboveFloor: true);
        }
    }

    private void DrawFlat(
        Drawable drawable, GpuMesh mesh, Color color, float width, float nearer, bool isAboveFloor = false)
    {
        m_flat.Color = color;
        // Both values are set for every draw, because the shared material would otherwise keep
        // those of the shape before.
        m_flat.Values.Set("_Swell", new Vector4(width, nearer, 0, 0));
        m_flat.Values.Set("_AboveFloor", isAboveFloor ? 1f : 0f);
        device.Values.Set("_ObjectToWorld", drawable.ToWorld);
        if (device.Use(m_flat))
            device.DrawMesh(mesh);
    }
}
