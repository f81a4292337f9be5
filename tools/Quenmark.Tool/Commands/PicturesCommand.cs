/*
 * Renders toys and levels and writes them as WebP sprites into the checkout. One play serves all
 * the pictures: the toys come first, while the studio scene it started with is still loaded, and
 * then each level starts its own scene. Both ways end in Save, which hides what should not be
 * seen, captures, reduces and writes. An optional word limits the run to one level or to the toys.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quenmark.Tool;

/// <summary>
/// Photographs the real levels and toys, so that level selection never shows a house that has changed.
/// </summary>
internal sealed class PicturesCommand : ICommand
{
    private const string IdPrefix = "Collection_";

    public string Usage => "pictures [LEVEL | toys]";
    public string Purpose =>
        "Makes the level cards and the collectibles' icons in content/sprites: all, or only those.";

    public int Run(CommandLine line)
    {
        string? only = line.Word();
        line.RefuseRest(Usage);

        using var shots = new TemporaryFolder();
        using var play = Play.Start("PictureStudio", new PlaySetup { ShotsFolder = shots.Path, IsLenient = true });
        play.ChoosePreset(GraphicsQualityConnection.TierVeryHigh);
        CommonConfig config = GameManager.Instance.GetConfigManager().GetCommonConfig();
        string[] toys = [.. config.LevelCollectionConfig.SelectMany(level => level.CollectionItemData).Where(id =>
            !id.Contains("Diary"))];
        // A line that is no level fails the match and gives an empty group, which the filter
        // drops; "- Game_Cpt1_Ways" gives "Game_Cpt1_Ways".
        string[] levels = [.. File.ReadLines(Checkout.PathOf("content/build-list.yaml"))
            .Select(entry => Regex.Match(entry, @"^- (Game_Cpt\w+)").Groups[1].Value)
            .Where(scene => scene != "" && (only == null || only == scene))];
        // The word "toys" also leaves no levels, so it is exempt from this error.
        if (only is not (null or "toys") && levels.Length == 0)
            throw new StartupException($"The build list has no level \"{only}\".");

        if (only is null or "toys")
            Array.ForEach(toys, id => PhotographToy(play, id));
        Array.ForEach(levels, scene => PhotographLevel(play, scene));
        return 0;
    }

    private static void PhotographToy(Play play, string id)
    {
        // "Collection_TeddyBear" becomes "toys/teddy-bear": the prefix is cut, and the lookbehind
        // keeps a hyphen from going before the first letter.
        string model = "toys/" + Regex.Replace(id[IdPrefix.Length..], "(?<=.)[A-Z]", "-$0").ToLowerInvariant();
        ContentNode description = YamlReader.Parse(id, $"{{ model: {model}, rotation: 205 }}");
        Entity toy = Template.Read(description, new ContentReader()).Instantiate();
        // Square like the icon, so that the reduction to 128 by 128 does not distort the toy.
        play.Do("size 512 512");
        Save(play, "Icon/Item/Icon_" + id, new SKSizeI(128, 128));
        // Otherwise this toy would still stand in the next one's picture.
        toy.Destroy();
    }

    private static void PhotographLevel(Play play, string scene)
    {
        play.Do($"start {scene} \n wait 1 \n carry-on \n wait 1 \n carry-on");
        play.Do("press ToggleCamera \n wait 2.5");
        Save(play, ConfigManager.LevelSelectionImagePath + scene, new SKSizeI(576, 324));
    }

    private static void Save(Play play, string sprite, SKSizeI size)
    {
        // Hidden before the frames run, so that the picture is captured without the user
        // interface.
        Scenes.FindAll<Canvas>().ForEach(canvas => canvas.Entity.SetActive(false));
        play.Frames();

        // After the last frame, since the overview puts its highlights back in each.
        Scenes.FindAll<Outline>().ForEach(outline => outline.Enabled = false);
        using SKBitmap picture = ((DesktopHost)play.Host!).Capture();
        using SKBitmap small = picture.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using SKData file = small.Encode(SKEncodedImageFormat.Webp, 88);
        AtomicFile.Write(Checkout.PathOf($"content/sprites/{sprite}.webp"), file.AsSpan());
        Console.WriteLine($"content/sprites/{sprite}.webp");
    }
}
