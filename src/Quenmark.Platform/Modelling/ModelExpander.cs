/*
 * Turns the short "model" entry of an object into the components and children that show it.
 * Describe walks the tree of parts, and leaves each ModelView a model with its colour scheme, from
 * which the mesh is made when the object is created.
 */
namespace Quenmark.Platform;

/// <summary>Expands "model", with "colors" and "solid", into a renderer and one child for each part.</summary>
internal sealed class ModelExpander : IObjectExpander
{
    public string Key => "model";

    public ContentMap Expand(ContentMap description)
    {
        ContentNode node = description.Require(Key);
        ContentMap rest = description.Without(Key, "colors", "solid");
        if (node.IsNull || node.IsNone)
            return rest;

        var reader = new ContentReader();
        Model model = reader.Read<Model>(node);
        var colors = reader.Read<Dictionary<string, Paint>>(description["colors"] ?? node.NewMap());
        // The house is not known yet; ModelView puts it into the scheme from the storey the object
        // stands in.
        ContentMap shown = Describe(model, new ColorScheme(colors, null), node);
        if (description["solid"]?.AsBool() ?? false)
            shown = shown.With("BoxCollider.solid", node.NewBox(model.SolidBounds));

        return shown.Merge(rest);
    }

    private static ContentMap Describe(Model model, ColorScheme scheme, ContentNode node)
    {
        // The scheme is passed down, so the object's colours win over the model's, and those over
        // a part's own.
        scheme = scheme.Over(model.Colors);
        ContentMap description = node.NewMap(("children", node.NewMap(model.Parts.Select(part => (
            part.Key,
            (ContentNode)Describe(part.Value, scheme, node).With("position", node.NewVector(part.Value.Pivot)))))));
        return !model.HasShapes
            ? description
            : description
                .With(nameof(MeshRenderer), node.NewMap(("materials", model.Materials ?? node.NewList())))
                .With(nameof(ModelView), node.NewMap(
                    ("shown", new PreparedNode<(Model, ColorScheme)>(node, (model, scheme)))));
    }
}
