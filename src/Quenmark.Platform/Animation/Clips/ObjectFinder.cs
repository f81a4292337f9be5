/*
 * Searches the scene hierarchy by name, breadth first, so that the shallowest match wins. Find
 * resolves the first step of a path below the root and, if allowed, ever further outward; the
 * remaining steps are searched only below what was found.
 */
namespace Quenmark.Platform;

/// <summary>Finds the objects that clips and timelines name.</summary>
internal static class ObjectFinder
{
    /// <summary>An empty path is the root; each step of a path may lie at any depth, the shallowest winning.</summary>
    public static Entity? Find(Entity root, string path, bool searchOutward)
    {
        if (path.Length == 0)
            return root;

        string[] steps = path.Split('/');
        Transform? found = Below(root.Transform, steps[0]) ?? (searchOutward ? Around(root.Transform, steps[0]) : null);
        // For Arm/Hand the first Arm found decides: if it has no Hand below it, the result is
        // null.
        for (int i = 1; i < steps.Length && found != null; i++)
            found = Below(found, steps[i]);
        return found?.Entity;
    }

    /// <summary>
    /// Widens the scope one parent at a time, so a near namesake beats a distant one, and tries the
    /// other scene roots last.
    /// </summary>
    private static Transform? Around(Transform start, string name)
    {
        for (Transform? scope = start; scope != null; scope = scope.Parent)
        {
            if (AtOrBelow(scope, name) is { } near)
                return near;
        }

        foreach (Entity root in Scenes.Roots)
        {
            if (AtOrBelow(root.Transform, name) is { } far)
                return far;
        }

        return null;
    }

    private static Transform? AtOrBelow(Transform scope, string name) =>
        scope.Entity.Name == name ? scope : Below(scope, name);

    private static Transform? Below(Transform scope, string name)
    {
        var pending = new Queue<Transform>(scope.Children);
        while (pending.TryDequeue(out Transform? candidate))
        {
            if (candidate.Entity.Name == name)
                return candidate;
            foreach (Transform child in candidate.Children)
                pending.Enqueue(child);
        }

        return null;
    }
}
