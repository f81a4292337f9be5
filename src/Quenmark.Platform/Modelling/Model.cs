/*
 * Reads a model from content, letting it build on another, and turns its shapes into meshes on
 * demand. Read merges the inherited colours, shapes, morphs and parts with the model's own; ToMesh
 * later resolves the paints through a ColorScheme, has the shapes add themselves to a MeshBuilder
 * and keeps the result for the next object painted alike. Parts are models too, but their shapes
 * stay out of the parent's mesh so that they can move.
 */
namespace Quenmark.Platform;

/// <summary>Painted shapes that make one mesh, and named parts that move by themselves. See docs/models.md.</summary>
[ContentFolder("models")]
public sealed class Model : Asset, IContentValue<Model>
{
    /// <summary>
    /// Keyed by the scheme as passed in. The model's own colours can be left out of the key because
    /// they are the same for each mesh kept here.
    /// </summary>
    private readonly Dictionary<(string, string), Mesh> m_meshes = [];
    private readonly OrderedDictionary<string, Model> m_parts = [];
    private Dictionary<string, Paint> m_colors = [];
    private List<Shape> m_shapes = [];
    private Dictionary<string, Model> m_morphs = [];
    /// <summary>
    /// Paint does not move corners, so the mesh of any scheme serves to measure the box.
    /// </summary>
    private Bounds? m_bounds;

    /// <summary>Where a part's origin lies in its parent.</summary>
    internal Vector3 Pivot { get; private set; }

    internal ContentNode? Materials { get; private set; }

    internal IReadOnlyDictionary<string, Paint> Colors => m_colors;

    internal IEnumerable<KeyValuePair<string, Model>> Parts => m_parts;

    internal bool HasShapes => m_shapes.Count > 0;

    /// <summary>The box around its own shapes, without its parts.</summary>
    internal Bounds Bounds => m_bounds ??= (m_meshes.Values.FirstOrDefault() ?? ToMesh(ColorScheme.Of(null))).Bounds;

    /// <summary>
    /// The box of its collider: even a low thing must be too high for a child's capsule to ride over.
    /// </summary>
    internal Bounds SolidBounds =>
        Bounds.FromMinMax(Bounds.Min with { Y = 0 }, Bounds.Max with { Y = MathF.Max(Bounds.Max.Y, 0.6f) });

    private int CornerCount => Build(ColorScheme.Of(null)).Vertices.Length;

    public static Model Read(ContentNode node, ContentReader reader) => Read(node.AsMap(), reader, null);

    /// <summary>Objects that are painted alike share one mesh.</summary>
    internal Mesh ToMesh(ColorScheme scheme)
    {
        var key = scheme.Key;
        if (m_meshes.TryGetValue(key, out Mesh? known))
            return known;

        Mesh mesh = Build(scheme);
        return m_meshes[key] = m_morphs.Count == 0 ? mesh : WithMorphs(mesh, scheme);
    }

    internal void AddTo(MeshBuilder mesh, Matrix4x4 pose, ColorScheme scheme)
    {
        // The model's colours only fill gaps: a repaint already in the scheme wins. A model used
        // inside a shape adds its own colours the same way, after those of its user.
        scheme = scheme.Over(m_colors);
        foreach (Shape shape in m_shapes)
            shape.AddTo(mesh, pose, scheme);
    }

    private static Model Read(ContentMap map, ContentReader reader, Model? original)
    {
        map.AllowOnly("like", "at", "colors", "materials", "shapes", "morphs", "parts");
        // An explicit "like" takes the place of the original handed down by the parent; with
        // neither, an empty model stands in, so the merging below needs no special case.
        original = map["like"] is { } like ? reader.Read<Model>(like) : original ?? new Model();
        // The collections are copied because the original may serve other models. Shapes are added
        // to the inherited ones, whereas a colour or morph of the same name replaces the old one.
        var model = new Model
        {
            Pivot = map["at"]?.AsVector3() ?? original.Pivot,
            Materials = map["materials"] ?? original.Materials,
            m_colors = new(original.m_colors),
            m_morphs = new(original.m_morphs),
            m_shapes = [.. original.m_shapes, .. reader.Read<List<Shape>>(map["shapes"] ?? map.NewList())],
        };

        foreach ((string name, Paint paint) in reader.Read<Dictionary<string, Paint>>(map["colors"] ?? map.NewMap()))
            model.m_colors[name] = paint;

        foreach ((string name, Model part) in original.m_parts)
            model.m_parts[name] = part;

        // A part named as in the original is read on top of that part, so it need state only what
        // differs. Its new entry keeps the old place in the order.
        foreach ((ContentScalar name, ContentNode part) in map["parts"]?.AsMap().Entries ?? [])
            model.m_parts[name.Text] = Read(part.AsMap(), reader, original.m_parts.GetValueOrDefault(name.Text));

        foreach ((ContentScalar name, ContentNode shapes) in map["morphs"]?.AsMap().Entries ?? [])
            model.m_morphs[name.Text] =
                new() { m_colors = model.m_colors, m_shapes = reader.Read<List<Shape>>(shapes) };

        // Inherited morphs are checked as well: a model that adds shapes to its original must
        // restate the morphs to match.
        foreach ((string name, Model morph) in model.m_morphs)
        {
            if (morph.CornerCount != model.CornerCount)
                throw map.Error($"the morph {name} must be made of the same shapes as its model.");
        }

        // Read only so that a wrong name is reported even if no object shows the model.
        if (model.Materials != null)
            reader.Read<Material[]>(model.Materials);

        return model;
    }

    private Mesh Build(ColorScheme scheme)
    {
        var mesh = new MeshBuilder();
        AddTo(mesh, Matrix4x4.Identity, scheme);
        return mesh.Build(Name);
    }

    /// <summary>
    /// Each morph is stored as offsets from the rest mesh, paired by vertex index. Zip would
    /// silently stop at the shorter list, which is why Read insists on equal counts.
    /// </summary>
    private Mesh WithMorphs(Mesh rest, ColorScheme scheme) => new(Name, rest.Vertices, rest.Submeshes)
    {
        BlendShapes = [.. m_morphs.Select(morph => new BlendShape(
            morph.Key,
            [.. morph.Value.Build(scheme).Vertices.Zip(rest.Vertices, (to, from) => to.Position - from.Position)]))],
    };
}
