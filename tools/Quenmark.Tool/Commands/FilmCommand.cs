using SkiaSharp;

namespace Quenmark.Tool;

internal sealed class FilmCommand : ICommand
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int GameFramesInOne = 3;
    private const int Quality = 72;

    public string Usage => "film SCENE FILE";

    public string Purpose =>
        "Records a scene's timeline as a video clip: film Film_Opening content/videos/opening.webp.";

    public int Run(CommandLine line)
    {
        string scene = line.Word() ?? throw new StartupException($"Which scene? {Usage}");
        string file = line.Word() ?? throw new StartupException($"Into which file? {Usage}");
        line.RefuseRest(Usage);

        using var shots = new TemporaryFolder();
        using var play = Play.Start(scene, new PlaySetup { ShotsFolder = shots.Path });
        List<SKBitmap> pictures = Record(play);
        var frameTime = TimeSpan.FromSeconds(GameFramesInOne * Play.FrameSeconds);
        SKWebpEncoderFrame[] frames =
            [.. pictures.Select(picture => new SKWebpEncoderFrame(picture.PeekPixels(), frameTime))];
        using SKData clip =
            SKWebpEncoder.EncodeAnimated(frames, new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, Quality))
            ?? throw new StartupException("The clip could not be encoded.");
        AtomicFile.Write(file, clip.ToArray());
        Console.WriteLine($"{file}: {frames.Length} frames, {clip.Size / 1024} KB.");
        pictures.ForEach(picture => picture.Dispose());
        return 0;
    }

    private static List<SKBitmap> Record(Play play)
    {
        TimelinePlayer timeline = Scenes.Find<TimelinePlayer>()
            ?? throw new StartupException("The scene has no timeline.");

        // Drawn larger and reduced, since a clip can afford smoother edges than the game.
        var host = (DesktopHost)play.Host!;
        play.Do($"size {Width * 3 / 2} {Height * 3 / 2}");
        var pictures = new List<SKBitmap>();
        for (double time = 0; time < timeline.Duration; time += GameFramesInOne * Play.FrameSeconds)
        {
            using SKBitmap large = host.Capture();
            var size = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            pictures.Add(large.Resize(size, new SKSamplingOptions(SKFilterMode.Linear)));
            play.Frames(GameFramesInOne);
        }

        return pictures;
    }
}
