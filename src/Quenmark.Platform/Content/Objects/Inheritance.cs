namespace Quenmark.Platform;

/// <summary>Lays a description over the one that it inherits, and fills in its parameters.</summary>
public static class Inheritance
{
    /// <summary>Follows "inherits" through files of <paramref name="folder"/>; for assets.</summary>
    public static ContentMap Resolve(ContentMap node, string folder, params string[] keywords) =>
        Parameters.Apply(Flatten(node, folder, keywords, []), name: null);

    /// <summary>Follows "use" or "inherits" through the templates; the children are left for later.</summary>
    public static ContentMap ResolveObject(ContentMap node, string name) =>
        Parameters.Apply(Flatten(node, Template.Folder, ["use", "inherits"], []), name);

    /// <summary>Follows "use" or "inherits" alone, which is all there is to check of an abstract template.</summary>
    internal static void FollowObject(ContentMap node) => Flatten(node, Template.Folder, ["use", "inherits"], []);

    private static ContentMap Flatten(ContentMap node, string folder, string[] keywords, List<string> chain)
    {
        if (keywords.Select(keyword => node[keyword]).FirstOrDefault(link => link is { IsNull: false }) is not { } link)
            return node.Without(keywords);

        string path = ContentFiles.PathIn(link);
        if (path.StartsWith(folder + "/", StringComparison.Ordinal))
            path = path[(folder.Length + 1)..];

        if (chain.Contains(path))
            throw link.Error($"inheritance runs in a circle: {string.Join(" -> ", chain.Append(path))}.");

        ContentNode parent = AssetFiles.Find(folder, path) ?? throw link.Error($"there is no \"{path}\" in {folder}.");
        return Flatten(parent.AsMap(), folder, keywords, [.. chain, path])
            .Without("abstract")
            .Merge(node.Without(keywords));
    }
}
