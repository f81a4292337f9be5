namespace Quenmark.Platform.Tests;

/// <summary>A fresh engine over content written in the test. An exception in any callback fails the test.</summary>
public sealed class TestRun : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("quenmark-").FullName;

    /// <summary>Takes content files as (path, text), and starts in "scenes/Main.yaml" if there is one.</summary>
    public TestRun(params (string Path, string Text)[] files)
        : this(options => options, files)
    {
    }

    public TestRun(Func<EngineOptions, EngineOptions> adjust, params (string Path, string Text)[] files)
    {
        string content = Directory.CreateDirectory(Path.Combine(m_folder, "content")).FullName;
        foreach ((string path, string text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, path))!);
            File.WriteAllText(Path.Combine(content, path), text);
        }

        Engine = new Engine(adjust(new EngineOptions
        {
            ContentFolders = [content],
            DataFolder = Path.Combine(m_folder, "data"),
            Assemblies = [typeof(TestRun).Assembly],
            StartScene = files.Any(file => file.Path == "scenes/Main.yaml") ? "Main" : null,
        }));

        Log.Current.Written += (level, message) => Logged.Add((level, message));
        Engine.Boot();
    }

    public Engine Engine { get; }

    /// <summary>A test that expects an exception removes it from here.</summary>
    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    /// <summary>
    /// Starts in a scene whose roots are described by <paramref name="objects"/>, which must load cleanly.
    /// </summary>
    public static TestRun WithScene(string objects, params (string Path, string Text)[] files)
    {
        var run = new TestRun([("scenes/Main.yaml", "children:\n  " + objects.ReplaceLineEndings("\n  ")), .. files]);
        Assert.True(ContentProblems.All.Count == 0, string.Join('\n', ContentProblems.All));
        return run;
    }

    public Entity this[string name] =>
        Scenes.FindEntity(name, includeInactive: true) ?? throw new KeyNotFoundException($"No entity \"{name}\".");

    public void Frames(int count = 1, double seconds = 1 / 60.0)
    {
        for (int i = 0; i < count; i++)
            Engine.Frame(seconds);
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(m_folder, recursive: true);
        if (Logged.Find(line => line.Level == LogLevel.Exception).Message is { } exception)
            Assert.Fail(exception);
    }
}
