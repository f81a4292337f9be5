namespace Quenmark.Platform;

/// <summary>A described object with its components and children, of which the game makes copies.</summary>
[ContentFolder(Folder)]
public sealed class Template : Asset, IContentValue<Template>
{
    internal const string Folder = "templates";

    private readonly ContentMap m_description;
    private Blueprint? m_blueprint;

    private Template(ContentMap description) => m_description = description;

    /// <summary>Only makes sense inside something else, so the content check does not build it alone.</summary>
    public bool IsAbstract => m_description["abstract"]?.AsBool() ?? false;

    public static Template Read(ContentNode node, ContentReader reader) => new(node.AsMap());

    /// <summary>Null, with a warning, when there is no such template.</summary>
    public static Entity? Instantiate(string path, Transform? parent = null) =>
        Assets.Load<Template>(path)?.Instantiate(parent);

    /// <summary>The copy's active components have been created and enabled when this returns.</summary>
    public Entity Instantiate(Transform? parent = null)
    {
        Entity entity = Build(parent);
        ObjectBuilder.Wake(entity);
        return entity;
    }

    /// <summary>Builds the template alone, or only follows what it inherits if it is abstract.</summary>
    internal void Check()
    {
        if (IsAbstract)
            Inheritance.FollowObject(m_description);
        else
            Lifecycle.DestroyNow(Build(null));
    }

    internal Entity Build(Transform? parent)
    {
        if (m_blueprint == null)
            ContentProblems.Guard(() => m_blueprint = Blueprint.From(m_description, Name));

        return ObjectBuilder.Build([m_blueprint ?? new Blueprint(Name, Source)], parent)[0];
    }
}
