/*
 * Turns blueprints into entities in two steps, which callers must keep in order. Build creates the
 * objects and queues their components' fields, then reads the queue once the last root exists.
 * Wake is called afterwards, when the caller has nothing left to set, to release the roots and
 * bring their activity up to date.
 */
namespace Quenmark.Platform;

/// <summary>
/// Builds entities from blueprints: first all objects, then all fields, so that references can go any way.
/// </summary>
internal static class ObjectBuilder
{
    /// <summary>The roots come back held, and no hook has run.</summary>
    public static Entity[] Build(IEnumerable<Blueprint> blueprints, Transform? parent)
    {
        var unread = new List<(Component Component, ContentNode Fields)>();
        Entity[] roots = [.. blueprints.Select(blueprint => Create(blueprint, parent, isRoot: true, unread))];
        foreach ((Component component, ContentNode fields) in unread)
            ContentProblems.Guard(() => new ContentReader(component.Entity, roots).ReadFields(component, fields));

        return roots;
    }

    public static void Wake(params ReadOnlySpan<Entity> roots)
    {
        // Releases the whole group first, so that no root is still held when activity is
        // synchronised.
        foreach (Entity root in roots)
            root.Release();

        Lifecycle.SyncActivity(roots);
    }

    private static Entity Create(
        Blueprint blueprint, Transform? parent, bool isRoot, List<(Component, ContentNode)> unread)
    {
        // Only a root is held, since Wake releases the roots and nothing below them.
        var entity = new Entity(blueprint.Name, parent, isHeld: isRoot)
        {
            Tag = blueprint.Tag,
            Layer = blueprint.Layer,
            Source = blueprint.Source,
        };

        entity.SetActive(blueprint.IsActive);
        entity.Transform.LocalPosition = blueprint.Position;
        entity.Transform.LocalRotation = blueprint.Rotation;
        entity.Transform.LocalScale = blueprint.Scale;
        // The fields are queued and not read here, because they may name an entity that has not
        // been created yet.
        foreach ((Type type, ContentNode fields) in blueprint.Components)
            unread.Add((entity.Add((Component)TypeCatalog.Create(type)), fields));

        foreach (Blueprint child in blueprint.Children)
            Create(child, entity.Transform, isRoot: false, unread);

        return entity;
    }
}
