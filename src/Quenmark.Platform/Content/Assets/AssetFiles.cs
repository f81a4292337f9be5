namespace Quenmark.Platform;

/// <summary>
/// Finds where an asset is written: "a/b" is the file a/b.yaml, or the entry b of the library a.yaml.
/// </summary>
internal static class AssetFiles
{
    private const string Extension = ".yaml";

    public static ContentNode? Find(string folder, string path)
    {
        if (ContentFiles.ReadYaml($"{folder}/{path}{Extension}") is { } whole && LibraryIn(whole) == null)
            return whole;

        int slash = path.LastIndexOf('/');
        return slash < 0
            ? null
            : LibraryIn(ContentFiles.ReadYaml($"{folder}/{path[..slash]}{Extension}"))?[path[(slash + 1)..]];
    }

    /// <summary>The paths of all assets in a folder.</summary>
    public static List<string> List(string folder)
    {
        var paths = new List<string>();
        foreach (string file in ContentFiles.List(folder))
        {
            string path = file[(folder.Length + 1)..^Extension.Length];
            ContentProblems.Guard(() => paths.AddRange(
                LibraryIn(ContentFiles.ReadYaml(file))?.Entries.Select(entry => $"{path}/{entry.Key.Text}") ?? [path]));
        }

        return paths;
    }

    private static ContentMap? LibraryIn(ContentNode? file) => (file as ContentMap)?["library"]?.AsMap();
}
