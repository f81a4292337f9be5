using System.Collections.Concurrent;

namespace Quenmark.Platform;

/// <summary>Where each content file lies, and what has been parsed so far. Any thread may ask.</summary>
public sealed class ContentIndex
{
    private readonly Dictionary<string, string> m_fullPaths = [];
    private readonly ConcurrentDictionary<string, ContentNode> m_parsed = [];

    /// <summary>A file in an earlier folder hides the same file in a later one.</summary>
    public ContentIndex(IEnumerable<string> folders)
    {
        foreach (string folder in folders.Select(Path.GetFullPath))
        {
            if (!Directory.Exists(folder))
                throw new StartupException($"The content folder {folder} does not exist.");

            foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                m_fullPaths.TryAdd(Path.GetRelativePath(folder, file).Replace('\\', '/'), file);
        }
    }

    internal IReadOnlyDictionary<string, string> FullPaths => m_fullPaths;

    /// <summary>Parses every YAML file, so that nobody need wait for one later. The levels come last.</summary>
    public void ParseAll()
    {
        IEnumerable<string> files = m_fullPaths.Keys
            .Where(path => path.EndsWith(".yaml", StringComparison.Ordinal))
            .OrderBy(path => path.StartsWith("scenes/", StringComparison.Ordinal));
        foreach (string path in files)
        {
            try
            {
                Parse(path);
            }
            catch (Exception fault) when (fault is ContentException or IOException or UnauthorizedAccessException)
            {
                // Whoever needs the file meets the same fault, and reports it.
            }
        }
    }

    internal ContentNode? Parse(string path)
    {
        if (m_parsed.TryGetValue(path, out ContentNode? node) || !m_fullPaths.TryGetValue(path, out string? full))
            return node;

        return m_parsed.GetOrAdd(path, YamlReader.Parse(DisplayName(path), File.ReadAllText(full)));
    }

    internal string DisplayName(string path)
    {
        if (!m_fullPaths.TryGetValue(path, out string? full))
            return $"content/{path}";

        string relative = Path.GetRelativePath(Environment.CurrentDirectory, full);
        return (relative.StartsWith("..", StringComparison.Ordinal) ? full : relative).Replace('\\', '/');
    }
}
