namespace Quenmark.Tool;

/// <summary>The content check, for designers and for the tests.</summary>
internal sealed class CheckCommand : ICommand
{
    private const string BuildList = "build-list.yaml";

    public string Usage => "check [--content DIR]";
    public string Purpose => "Loads all content with the real loader, starts every level, and reports every mistake.";

    public static List<string> FindProblems(string[] contentFolders)
    {
        using var data = new TemporaryFolder();
        EngineOptions options = GameFolders.Options(data.Path) with { ContentFolders = contentFolders };
        List<string> problems;
        string[] levels;
        using (new Engine(options))
        {
            problems = [.. ContentCheck.Run()];
            levels = [.. Scenes.BuildList.Where(name => name.StartsWith(ConfigManager.LevelScenePrefix + "_"))];

            // A folder that is not the content at all would otherwise pass, with nothing checked.
            if (Scenes.BuildList.Count == 0)
                problems.Add($"{BuildListName(contentFolders)}:1: the build list is missing or names no scene.");
        }

        // A level that did not load whole would only report what follows from that.
        return problems.Count > 0 ? problems : [.. levels.SelectMany(level => CheckLevel(options, level)).Distinct()];
    }

    public int Run(CommandLine line)
    {
        string? folder = line.Value("--content");
        line.RefuseRest(Usage);

        List<string> problems = FindProblems(folder == null ? Checkout.ContentWithFixtures : [folder]);
        problems.ForEach(Console.WriteLine);
        Console.WriteLine(problems.Count == 0 ? "The content is in order." : $"Mistakes: {problems.Count}.");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Named as the other mistakes are, though the file may be missing.</summary>
    private static string BuildListName(string[] contentFolders)
    {
        if (ContentFiles.Exists(BuildList))
            return ContentFiles.DisplayName(BuildList);

        string full = Path.GetFullPath(Path.Combine(contentFolders[^1], BuildList));
        string relative = Path.GetRelativePath(Environment.CurrentDirectory, full);
        return relative.StartsWith("..", StringComparison.Ordinal) ? full : relative;
    }

    private static List<string> CheckLevel(EngineOptions options, string level)
    {
        using var host = new HeadlessHost(options with { StartScene = level });
        string failure = $"{ContentFiles.DisplayName($"scenes/{level}.yaml")}:1: the level does not start cleanly.";
        List<string> faults = [];
        Log.Current.Written += (severity, message) =>
        {
            // What and where is enough; the rest of a stack trace means nothing to a designer.
            if (severity == LogLevel.Exception)
                faults.Add(
                    $"{failure} {string.Join(' ', message.Split('\n', StringSplitOptions.TrimEntries).Take(2))}");
        };

        try
        {
            host.Engine.Boot();
            for (int frame = 0; frame < 10; frame++)
                host.Frame(Play.FrameSeconds);

            return [.. new LevelDesign(level).FindProblems(), .. ContentProblems.All, .. faults.Take(1)];
        }
        catch (Exception crash)
        {
            Log.Exception(crash);
            return [faults[0]];
        }
    }
}
