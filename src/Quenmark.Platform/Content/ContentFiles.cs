namespace Quenmark.Platform;

/// <summary>The files of the content folders, by paths such as "scenes/Title.yaml".</summary>
public sealed class ContentFiles : Service<ContentFiles>
{
    private readonly ContentIndex m_index =
        Engine.Current.Options.ContentIndex ?? new ContentIndex(Engine.Current.Options.ContentFolders);

    private static IReadOnlyDictionary<string, string> FullPaths => Current.m_index.FullPaths;

    /// <summary>Only indexed files can be reached, so no path leads out, and case matters on every system.</summary>
    public static bool Exists(string path) => FullPaths.ContainsKey(path);

    /// <summary>The paths of all files in and below a folder, in order.</summary>
    public static IEnumerable<string> List(string folder, string extension = ".yaml") => FullPaths.Keys
        .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
        .Where(path => path.EndsWith(extension, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    public static byte[]? ReadBytes(string path) => Exists(path) ? File.ReadAllBytes(FullPaths[path]) : null;

    public static string? ReadText(string path) => Exists(path) ? File.ReadAllText(FullPaths[path]) : null;

    public static ContentNode? ReadYaml(string path) => Current.m_index.Parse(path);

    /// <summary>The name by which a file is reported: relative to the working folder when it lies within.</summary>
    public static string DisplayName(string path) => Current.m_index.DisplayName(path);

    /// <summary>The path that a node names, refused when it tries to lead out of the content folder.</summary>
    public static string PathIn(ContentNode node)
    {
        string path = node.AsText();
        bool leaves = path.StartsWith('/') || path.AsSpan().ContainsAny('\\', ':') || path.Split('/').Contains("..");
        return leaves ? throw node.Error($"the path \"{path}\" leaves the content folder.") : path;
    }
}
