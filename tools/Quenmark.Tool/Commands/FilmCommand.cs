/*
 * Plays a scene that has a timeline, captures the host's picture at a fixed interval and encodes
 * the pictures into one clip. The loop captures first and then advances the game, so the clip
 * opens with the state before the game moves on. The target file is written only after the whole
 * timeline has been recorded.
 */
using SkiaSharp;

namespace Quenmark.Tool;

/// <summary>Turns a scene into the clip of a video cut-scene.</summary>
internal sealed class FilmCommand : ICommand
{
    private const int Width = 1120;
    private const int Height = 630;
    /// <summary>
    /// Tied to FrameMilliseconds: three game frames pass for each 50 ms picture, which keeps true
    /// speed at sixty game frames a second.
    /// </summary>
    private const int GameFramesInOne = 3;
    private const int FrameMilliseconds = 50;
    private const int Quality = 70;

    public string Usage => "film SCENE FILE";

    public string Purpose => "Records a scene's timeline as a video clip.";

    public int Run(CommandLine line)
    {
        string scene = line.Word() ?? throw new StartupException($"Which scene? {Usage}");
        string file = line.Word() ?? throw new StartupException($"Into which file? {Usage}");
        line.RefuseRest(Usage);

        using var shots = new TemporaryFolder();
        using var play = Play.Start(scene, new PlaySetup { ShotsFolder = shots.Path });
        if (Scenes.Find<TimelinePlayer>() is not { } timeline)
            throw new StartupException($"{scene} has no timeline.");

        // Drawn larger and reduced, since a clip can afford smoother edges than the game.
        play.Do($"size {Width * 3 / 2} {Height * 3 / 2}");
        var clip = new ClipWriter(Width, Height, FrameMilliseconds, Quality);
        // The end itself is not captured: 2 s gives the times 0 to 1950, so 40 pictures.
        for (int time = 0; time < timeline.Duration * 1000; time += FrameMilliseconds)
        {
            using SKBitmap picture = ((DesktopHost)play.Host!).Capture();
            clip.Add(picture);
            play.Frames(GameFramesInOne);
        }

        AtomicFile.Write(file, clip.Finish());
        Console.WriteLine($"{file}: {timeline.Duration} s, {new FileInfo(file).Length / 1024} KB.");
        return 0;
    }
}
