/*
 * Works out one written description into plain values that ObjectBuilder can turn into entities.
 * From first decides whether the object is wanted, then resolves inheritance and parameters, runs
 * the expanders and hands each remaining entry to Read. Read sorts the entries into components,
 * properties and children, and a child goes back through From, so the whole tree is worked out
 * before anything is built.
 */
namespace Quenmark.Platform;

/// <summary>An object's description with its templates, parameters and shorthands worked out, ready to build.</summary>
internal sealed class Blueprint(string name, string source)
{
    public string Name { get; private set; } = name;
    public string Source => source;
    public string Tag { get; private set; } = "";
    public int Layer { get; private set; }
    public bool IsActive { get; private set; } = true;
    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;
    public Vector3 Scale { get; private set; } = Vector3.One;
    public List<(Type Type, ContentNode Fields)> Components { get; } = [];
    public List<Blueprint> Children { get; } = [];

    /// <summary>Null when the description's "if" or "unless" leaves the object out.</summary>
    public static Blueprint? From(ContentMap written, string name) => From(written, name, []);

    private static Blueprint? From(ContentMap written, string name, List<string> enclosingUses)
    {
        if (IsLeftOut(written))
            return null;

        if (written["use"] is ContentScalar use)
        {
            // A use may already be in the list once, so a template that holds itself is entered
            // twice and stopped at the third nested use. The same text from another source counts
            // separately.
            if (enclosingUses.Count(other => other == use.Source + use.Text) > 1)
                throw use.Error($"the template \"{use.Text}\" contains itself.");

            // A new list, not an addition to the old one: siblings share the caller's list and
            // must not see each other's uses.
            enclosingUses = [.. enclosingUses, use.Source + use.Text];
        }

        ContentMap description = Inheritance.ResolveObject(written, name);
        // Each expander gets what the ones before it left. A key that it adds for an earlier
        // expander is not expanded, and reaches Read as it is.
        foreach (IObjectExpander expander in ObjectExpanders.Current.All)
        {
            if (description[expander.Key] != null)
                description = expander.Expand(description);
        }

        var blueprint = new Blueprint(name, written.Source);
        foreach ((ContentScalar key, ContentNode value) in description.Entries)
            ContentProblems.Guard(() => blueprint.Read(key, value, enclosingUses));

        return blueprint;
    }

    private static bool IsLeftOut(ContentMap written) =>
        (written["if"] is { } wanted && !IsSet(wanted)) || (written["unless"] is { } unwanted && IsSet(unwanted));

    /// <summary>
    /// Compares text, because a condition may come out of a filled-in parameter: "not $(lit)" with
    /// lit as true becomes "not true" and is unset, while "not false" matches nothing here and is
    /// set. A condition without a value is unset too.
    /// </summary>
    private static bool IsSet(ContentNode node) => node is not
        ({ IsNull: true } or ContentScalar { Text: "false" or "not true" or "0" or "none" or "" }
            or ContentList { Items: [] });

    private void Read(ContentScalar key, ContentNode value, List<string> enclosingUses)
    {
        if (key.Text is [>= 'A' and <= 'Z', ..])
        {
            ReadComponent(key, value);
            return;
        }

        switch (key.Text)
        {
            // The guard covers the seven names of this label, which must stand before their own
            // cases: "layer:" without a value keeps layer 0 and never reaches AsLayer.
            case "name" or "tag" or "layer" or "active" or "position" or "rotation" or "scale" when value.IsNull:
            // These keys set nothing here, but without a label they would fall to the default and
            // throw.
            case "if" or "unless" or "abstract":
                break;
            case "name":
                Name = value.AsText();
                break;
            case "tag":
                Tag = value.AsText();
                break;
            case "layer":
                Layer = value.AsLayer();
                break;
            case "active":
                IsActive = value.AsBool();
                break;
            case "position":
                Position = value.AsVector3();
                break;
            case "rotation":
                Rotation = value.AsRotation();
                break;
            case "scale":
                Scale = value.AsVector3();
                break;
            case "children":
                foreach ((ContentScalar childName, ContentNode child) in value.AsMap().Entries)
                    ContentProblems.Guard(() => ReadChild(childName.Text, child, enclosingUses));

                break;
            default:
                throw key.Error($"{Name} has no property or parameter \"{key.Text}\".");
        }
    }

    private void ReadComponent(ContentScalar key, ContentNode fields)
    {
        // "BoxCollider.reach" tells a second component of a class from the first.
        string className = key.Text.Split('.')[0];
        // The class is looked up before the condition is judged, so an unknown one is an error
        // even where "if" would leave it out.
        Type type = TypeCatalog.Find(className, typeof(Component))
            ?? throw key.Error($"there is no component \"{className}\".");
        if (fields is ContentMap map)
        {
            if (!IsLeftOut(map))
                Components.Add((type, map.Without("if", "unless")));
        }
        else if (!fields.IsNone)
        {
            Components.Add((type, fields));
        }
    }

    private void ReadChild(string childName, ContentNode child, List<string> enclosingUses)
    {
        // Handing the uses on is what lets From notice a template that contains itself through its
        // children.
        if (!child.IsNone && From(child.AsMap(), childName, enclosingUses) is { } blueprint)
            Children.Add(blueprint);
    }
}
