namespace Quenmark.Platform;

/// <summary>
/// Finds what a name in content means: the nearest entity of that name, looking first below the entity that holds the
/// reference, then below its parent, and so on. "A/B" goes on from A to a B below it; "." is the holder, ".." its
/// parent.
/// </summary>
internal static class References
{
    public static object Find(Type type, ContentNode node, Entity? owner, IReadOnlyList<Entity>? roots)
    {
        Entity entity = FindEntity(node, owner, roots, type.IsAssignableTo(typeof(Component)) ? type.Name : "object");
        if (type == typeof(Entity) || type == typeof(SceneObject))
            return entity;

        if (type == typeof(Transform))
            return entity.Transform;

        // A template's root stands for the component that it carries somewhere inside.
        return entity.SelfAndDescendants().SelectMany(each => each.Components).FirstOrDefault(type.IsInstanceOfType)
            ?? throw node.Error($"{owner!.Name} names \"{node.AsText()}\", which has no {type.Name}.");
    }

    public static Entity FindEntity(ContentNode node, Entity? owner, IReadOnlyList<Entity>? roots, string kind)
    {
        if (owner == null || roots == null)
            throw node.Error("an asset file cannot name an object of a scene.");

        string[] steps = node.AsText().Split('/');
        Entity? found = owner;
        for (int i = 0; i < steps.Length && found != null; i++)
        {
            found = steps[i] switch
            {
                "." => found,
                ".." => found.Transform.Parent?.Entity,
                _ when i == 0 => Nearest(steps[i], owner, roots, node),
                _ => Shallowest(steps[i], [.. found.Transform.Children], node),
            };
        }

        return found ?? throw node.Error($"{owner.Name} names the {kind} \"{node.AsText()}\", which this scene lacks.");
    }

    private static Entity? Nearest(string name, Entity owner, IReadOnlyList<Entity> roots, ContentNode node)
    {
        for (Entity? scope = owner;
            scope != null;
            scope = roots.Contains(scope) ? null : scope.Transform.Parent?.Entity)
        {
            if (Shallowest(name, [.. scope.Transform.Children], node) is { } found)
                return found;

            if (scope.Name == name)
                return scope;
        }

        return Shallowest(name, [.. roots.Select(root => root.Transform)], node);
    }

    private static Entity? Shallowest(string name, List<Transform> level, ContentNode node)
    {
        while (level.Count > 0)
        {
            List<Transform> matches = level.FindAll(transform => transform.Name == name);
            if (matches.Count > 1)
                throw node.Error(
                    $"\"{name}\" could mean {matches[0]} or {matches[1]}; write a path such as \"Parent/{name}\".");

            if (matches.Count == 1)
                return matches[0].Entity;

            var below = new List<Transform>();
            level.ForEach(transform => below.AddRange(transform.Children));
            level = below;
        }

        return null;
    }
}
