using SkiaSharp;

namespace Quenmark.Tool;

/// <summary>The whole game under the control of a play script or a test, on a clock of sixty frames a second.</summary>
public sealed class Play(PlaySetup? setup = null) : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    private readonly TemporaryFolder m_temporary = new();

    public PlaySetup Setup { get; set; } = setup ?? new PlaySetup();
    public PlayLog Log { get; } = new();
    public string DataFolder => Path.Combine(FirstDeviceFolder, Setup.Device);

    /// <summary>Null while no game runs.</summary>
    public IHost? Host { get; private set; }

    /// <summary>Advances and draws each frame in the play's stead, for whoever measures it.</summary>
    public Action<IHost>? RunFrame { get; set; }

    /// <summary>Runs after every frame, and may end the step under way by throwing.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>The script being run, beside which included scripts are looked for.</summary>
    internal string CurrentFile { get; private set; } = "";

    private string FirstDeviceFolder => Setup.DataFolder ?? m_temporary.Path;

    /// <summary>A game started in the scene, or on the title.</summary>
    public static Play Start(string? scene = null, PlaySetup? setup = null)
    {
        var play = new Play(setup);
        play.Boot(scene);
        return play;
    }

    /// <summary>Quits the game if it runs, and starts it again on the same data folder.</summary>
    public void Boot(string? scene = null)
    {
        Stop();
        EngineOptions options = GameFolders.Options(DataFolder) with
        {
            ContentFolders = Setup.ContentFolders,
            StartScene = scene,
            Platform = Setup.Platform,
            Edition = Setup.Edition,
            Seed = Setup.Seed,
        };

        Host = Setup.IsInWindow || Setup.ShotsFolder != null
            ? new DesktopHost(options, isOffScreen: !Setup.IsInWindow)
            : new HeadlessHost(options);
        Log.Listen(Setup);
        DebugLines.Current.IsShown = Setup.ShowsDebugLines;
        PublisherService.Current.Cloud.Folder =
            Path.Combine(FirstDeviceFolder, Path.GetRelativePath(DataFolder, PublisherService.Current.Cloud.Folder));
        Setup.BeforeBoot?.Invoke();
        Host.Engine.Boot();
        Frames();
    }

    public void Frames(int count = 1)
    {
        IHost host = Host ?? throw new PlayFailure("no game is running; begin with \"start\".");
        for (int i = 0; i < count && !host.Engine.HasQuit; i++)
        {
            if (RunFrame != null)
                RunFrame(host);
            else
                host.Frame(FrameSeconds);

            if (RunFrame == null && Setup.IsInWindow)
                ((DesktopHost)host).Present();

            AfterFrame?.Invoke();
            Log.FailOnOffence();
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, and answers whether it did in time.</summary>
    public bool TryUntil(Func<bool> condition, double seconds = 20)
    {
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds)
                return false;

            Frames();
        }

        return true;
    }

    public void Until(Func<bool> condition, double seconds = 20,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, seconds))
            throw new PlayFailure($"waited {seconds} s in vain for {what}.");
    }

    /// <summary>The entity of that name, active or not; "Parent/Child" picks among namesakes.</summary>
    public Entity Find(string path)
    {
        IEnumerable<Entity> within = Scenes.Entities;
        Entity? found = null;
        foreach (string name in path.Split('/'))
        {
            // A key in the house goes before the picture of a key in the corner of the screen.
            found = within.Where(entity => entity.Name == name)
                .MaxBy(entity => (entity.ActiveInHierarchy, entity.Get<UIRect>() is null))
                ?? throw new PlayFailure($"there is no \"{path}\" in {Scenes.ActiveName}.");
            within = found.SelfAndDescendants().Skip(1);
        }

        return found!;
    }

    /// <summary>The component on or inside the entity of that name.</summary>
    public T Find<T>(string path)
        where T : class =>
        Find(path).GetInChildren<T>(includeInactive: true) ?? throw new PlayFailure($"{path} has no {typeof(T).Name}.");

    /// <summary>Runs lines of a play script.</summary>
    public void Do(string script) => RunLines("script", script.Split('\n'));

    public void RunFile(string path)
    {
        if (!File.Exists(path))
            throw new PlayFailure($"there is no script {path}.");

        (string outer, CurrentFile) = (CurrentFile, path);
        RunLines(path, File.ReadAllLines(path));
        CurrentFile = outer;
    }

    /// <summary>Saves a screenshot, when the play was asked for them.</summary>
    public void Shoot(string name)
    {
        if (Host is not DesktopHost desktop || Setup.ShotsFolder is not { } folder)
            return;

        using SKBitmap picture = desktop.Capture();
        using SKData png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, Path.GetFileName(name) + ".png"), png.ToArray());
    }

    public void Stop()
    {
        Host?.Dispose();
        Host = null;
    }

    public void Dispose()
    {
        Stop();
        m_temporary.Dispose();
    }

    /// <summary>Runs one line; a failure names the file and the line's number.</summary>
    internal void RunLine(string file, int number, string line)
    {
        try
        {
            if (Phrase.SplitWords(line) is [_, ..] words)
                Phrase.Invoke(Phrase.Verbs, this, words);
        }
        catch (Exception failure) when (failure is PlayFailure or StartupException)
        {
            throw new PlayFailure($"{file}:{number}: {line.Trim()}: {failure.Message}");
        }
        catch (InvalidOperationException) when (Host == null)
        {
            throw new PlayFailure($"{file}:{number}: {line.Trim()}: no game is running; `start` one first.");
        }
    }

    private void RunLines(string file, string[] lines)
    {
        for (int i = 0; i < lines.Length; i++)
            RunLine(file, i + 1, lines[i]);
    }
}
