/*
 * Mirrors one renderer into a Drawable. The constructor gathers what comes from the renderer's
 * parents, and Refresh then compares versions, smoothing offset and layer, and updates shape,
 * place, box and traits only when one differs. SceneIndex calls Refresh while the renderer is
 * shown, and takes its result as the sign to pull a merged renderer out of its batch. CanBeMerged
 * relies on the mesh that Refresh stores, so it may be read only after a first Refresh.
 */
namespace Quenmark.Desktop;

/// <summary>Keeps a drawable in step with a renderer, and notices when the renderer changes.</summary>
internal sealed class TrackedRenderer
{
    private readonly SmoothMotion? m_smoothing;
    private readonly bool m_isInSeeThroughGroup;
    private readonly int m_inheritedLayers;
    private int m_transformVersion = -1;
    private int m_rendererVersion = -1;
    private Vector3 m_offset;
    /// <summary>
    /// The renderer's own mesh. With blend shapes, Drawable.Mesh is a posed copy of it instead.
    /// </summary>
    private Mesh? m_original;

    public TrackedRenderer(MeshRenderer renderer)
    {
        Renderer = renderer;
        Drawable = new Drawable { Renderer = renderer };
        for (var above = renderer.Transform; above != null; above = above.Parent)
        {
            // One bit per layer from here up to the root: an object on layer 0 below a parent on
            // layer 3 gives 1 | 8 = 9.
            m_inheritedLayers |= 1 << above.Entity.Layer;
            // The nearest smoothing upwards wins.
            m_smoothing ??= above.Entity.Get<SmoothMotion>();
            foreach (var group in RenderWorld.Current.SeeThroughGroups)
                m_isInSeeThroughGroup |= group.Parent == above;
        }
    }

    public MeshRenderer Renderer { get; }

    public Drawable Drawable { get; }

    /// <summary>Where it is merged, while it is.</summary>
    public StaticBatch? Batch { get; set; }

    /// <summary>It has changed before and will again, so it is never merged.</summary>
    public bool IsRestless { get; set; }

    public bool IsShown { get; set; }

    public bool CanBeMerged
    {
        get
        {
            if (IsRestless || m_smoothing != null || m_original!.BlendShapes.Length > 0)
                return false;

            for (var slot = 0; slot < Drawable.Materials.Count; slot++)
            {
                // A merged draw has one shader setup and no property blocks, so a block would be
                // lost. A slot beyond the submeshes has no triangles of its own for the batch to
                // copy.
                var isPlain = Drawable.Materials[slot] is { Blend: BlendMode.Opaque, Shader: Shaders.Lit };
                if (!isPlain || Renderer.FindBlock(slot) != null || slot >= m_original.Submeshes.Length)
                    return false;
            }

            return true;
        }
    }

    /// <summary>Brings the drawable up to date; true when anything had changed.</summary>
    public bool Refresh(int frame, GpuResources resources)
    {
        var offset = m_smoothing?.Offset ?? Vector3.Zero;
        var moved = m_transformVersion != Renderer.Transform.Version || offset != m_offset;
        var altered = m_rendererVersion != Renderer.Version;
        if (!moved && !altered && Drawable.Traits.Layer == Renderer.Entity.Layer)
            return false;

        (m_transformVersion, m_rendererVersion, m_offset) = (Renderer.Transform.Version, Renderer.Version, offset);
        // New materials on the same mesh without blend shapes are a change but no movement, so
        // they alone leave MovedAt as it was.
        if (altered)
            moved |= TakeShape(resources);

        // An animation that holds a pose keeps setting it, which is no movement.
        var toWorld = Renderer.Transform.LocalToWorld;
        toWorld.Translation += offset;
        if (moved && (altered || toWorld != Drawable.ToWorld))
            Drawable.MovedAt = frame;

        Drawable.ToWorld = toWorld;
        Drawable.Box = Box.Of(Drawable.Mesh.Bounds).Transformed(toWorld);
        // Parts of a smoothed object take the storey of the object that carries the smoothing, so
        // a part that reaches higher isn't assigned to another storey.
        var anchor = m_smoothing?.Transform ?? Renderer.Transform;
        Drawable.Traits = new DrawTraits(
            Camera.StoreyAt(anchor.Position.Y), Renderer.Entity.Layer, m_inheritedLayers,
            Renderer.CastsShadows, m_isInSeeThroughGroup);
        return true;
    }

    /// <summary>Takes over the mesh and materials; true when the shape is a different one.</summary>
    private bool TakeShape(GpuResources resources)
    {
        var mesh = Renderer.Mesh!;
        Drawable.Materials.Clear();
        // One submesh with two materials gives two slots.
        for (var slot = 0; slot < Math.Max(mesh.Submeshes.Length, Renderer.MaterialCount); slot++)
            Drawable.Materials.Add(Renderer.GetMaterial(slot));

        var isNew = mesh != m_original;
        m_original = mesh;
        // Poses are written into the vertices, so a mesh with blend shapes gets its own vertex
        // array and leaves the source mesh untouched.
        if (isNew)
            Drawable.Mesh =
                mesh.BlendShapes.Length == 0 ? mesh : new Mesh(mesh.Name, [.. mesh.Vertices], mesh.Submeshes);
        if (mesh.BlendShapes.Length == 0)
            return isNew;

        var vertices = Drawable.Mesh.Vertices;
        var weights = Renderer.BlendShapeWeights;
        for (var i = 0; i < vertices.Length; i++)
        {
            // Starting from the source position keeps poses from adding up over frames. Weights
            // are percentages: an offset of 0.2 at weight 50 moves the vertex by 0.1.
            var position = mesh.Vertices[i].Position;
            for (var shape = 0; shape < weights.Length; shape++)
                position += mesh.BlendShapes[shape].Offsets[i] * (weights[shape] / 100);
            vertices[i] = vertices[i] with { Position = position };
        }

        resources.Meshes[Drawable.Mesh].Upload(vertices);
        return true;
    }
}
