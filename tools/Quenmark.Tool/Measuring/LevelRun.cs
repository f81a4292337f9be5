using System.Diagnostics;

namespace Quenmark.Tool;

/// <summary>
/// One level on one preset, entered from the title and played through in a window as fast as it goes.
/// </summary>
/// <remarks>Only the game's own frames are measured, never the script's work between them.</remarks>
internal sealed class LevelRun
{
    // Drawing all of a walkthrough would take minutes, so it is drawn in stretches.
    private const int Stretch = 40;
    private const int StretchEvery = 300;

    /// <summary>The first frames of a stretch catch up with all that happened unseen.</summary>
    private const int CatchingUp = 3;

    private PlainPass? m_plainPass;
    private int m_frame;

    public Samples WholeFrames { get; } = new();
    public Samples BytesWhileWalking { get; } = new();

    /// <summary>Taken between the stretches, so that whatever else the machine does weighs on both alike.</summary>
    public Samples PlainPasses { get; } = new();

    /// <summary>From tearing down the title to the level's first picture.</summary>
    public double LoadMilliseconds { get; private set; }

    public int FullCollections { get; private set; }

    /// <summary>The picture's size in pixels, which a desktop that enlarges everything would change.</summary>
    public string Size { get; private set; } = "";

    public static string StepsOf(string level) => Checkout.PathOf($"tests/walkthroughs/steps/{level}.steps");

    public static LevelRun Measure(string level, int preset)
    {
        var run = new LevelRun();
        using var play = Play.Start(null, new PlaySetup { IsInWindow = true, ContentFolders = [GameFolders.Content] });
        run.Enter(play, level, preset);
        using (run.m_plainPass = new PlainPass((DesktopHost)play.Host!))
        {
            play.RunFrame = host =>
            {
                int collections = GC.CollectionCount(2);
                run.PlayFrame((DesktopHost)host);
                run.FullCollections += GC.CollectionCount(2) - collections;
            };
            play.RunFile(StepsOf(level));
        }

        return run;
    }

    private static void Show(DesktopHost host)
    {
        host.Present();
        host.Window.Gl.Finish();
    }

    private void Enter(Play play, string level, int preset)
    {
        ((DesktopHost)play.Host!).Window.IgnoreDisplay();
        play.ChoosePreset(preset);
        play.GivenSave(Scenes.BuildList.ToList().IndexOf(level));
        play.RunFrame = host => LoadingFrame((DesktopHost)host, level);
        play.Do($"size 1280 720\nsign-in\nchoose Continue\nuntil scene {level}\nuntil not phase Loading");
        Size = $"{Screen.Width}x{Screen.Height}";
    }

    private void LoadingFrame(DesktopHost host, string level)
    {
        bool wasLoaded = Scenes.ActiveName == level;
        long start = Stopwatch.GetTimestamp();
        host.Frame(Play.FrameSeconds);
        if (wasLoaded)
            return;

        Show(host);
        if (Scenes.ActiveName == level)
            LoadMilliseconds = Samples.MillisecondsSince(start);
    }

    private void PlayFrame(DesktopHost host)
    {
        int place = m_frame++ % StretchEvery;
        if (place == Stretch)
            m_plainPass!.Measure(PlainPasses);
        if (place >= Stretch)
        {
            host.Frame(Play.FrameSeconds);
            return;
        }

        PlayerModel? child = WorldModel.Existing?.GetPlayerModel();
        Vector3? from = child?.Transform.Position;
        long bytes = GC.GetTotalAllocatedBytes(precise: true);
        long start = Stopwatch.GetTimestamp();
        host.Frame(Play.FrameSeconds);
        Show(host);
        double whole = Samples.MillisecondsSince(start);
        bytes = GC.GetTotalAllocatedBytes(precise: true) - bytes;
        if (place < CatchingUp)
            return;

        WholeFrames.Add(whole);
        if (WorldModel.Existing?.Phase == InputPhase.CharacterMoving && child?.Transform.Position != from)
            BytesWhileWalking.Add(bytes);
    }
}
