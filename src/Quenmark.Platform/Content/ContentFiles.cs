namespace Quenmark.Platform;

/// <summary>The files of the content folders, by paths such as "scenes/Title.yaml".</summary>
public sealed class ContentFiles : Service<ContentFiles>
{
    private readonly Dictionary<string, string> m_fullPaths = Index();
    private readonly Dictionary<string, ContentNode> m_parsed = [];

    /// <summary>Only indexed files can be reached, so no path leads out, and case matters on every system.</summary>
    public static bool Exists(string path) => Current.m_fullPaths.ContainsKey(path);

    /// <summary>The paths of all files in and below a folder, in order.</summary>
    public static IEnumerable<string> List(string folder, string extension = ".yaml") => Current.m_fullPaths.Keys
        .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
        .Where(path => path.EndsWith(extension, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    public static byte[]? ReadBytes(string path) => Exists(path) ? File.ReadAllBytes(Current.m_fullPaths[path]) : null;

    public static string? ReadText(string path) => Exists(path) ? File.ReadAllText(Current.m_fullPaths[path]) : null;

    public static ContentNode? ReadYaml(string path)
    {
        if (!Current.m_parsed.TryGetValue(path, out ContentNode? node) && ReadText(path) is { } text)
            Current.m_parsed[path] = node = YamlReader.Parse(DisplayName(path), text);

        return node;
    }

    /// <summary>The name by which a file is reported: relative to the working folder when it lies within.</summary>
    public static string DisplayName(string path)
    {
        if (!Current.m_fullPaths.TryGetValue(path, out string? full))
            return $"content/{path}";

        string relative = Path.GetRelativePath(Environment.CurrentDirectory, full);
        return (relative.StartsWith("..", StringComparison.Ordinal) ? full : relative).Replace('\\', '/');
    }

    /// <summary>The path that a node names, refused when it tries to lead out of the content folder.</summary>
    public static string PathIn(ContentNode node)
    {
        string path = node.AsText();
        bool leaves = path.StartsWith('/') || path.AsSpan().ContainsAny('\\', ':') || path.Split('/').Contains("..");
        return leaves ? throw node.Error($"the path \"{path}\" leaves the content folder.") : path;
    }

    private static Dictionary<string, string> Index()
    {
        var paths = new Dictionary<string, string>();
        foreach (string folder in Engine.Current.Options.ContentFolders)
        {
            if (!Directory.Exists(folder))
                throw new StartupException($"The content folder {folder} does not exist.");

            foreach (string file in Directory.EnumerateFiles(Path.GetFullPath(folder), "*", SearchOption.AllDirectories))
                paths.TryAdd(Path.GetRelativePath(folder, file).Replace('\\', '/'), file);
        }

        return paths;
    }
}
