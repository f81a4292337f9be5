/*
 * Feeds faulty content to CheckCommand.FindProblems and checks that the report names each fault. A
 * test writes its files into a temporary folder and passes that folder ahead of the shipped
 * content, so a file there takes the place of the shipped one with the same relative path, and
 * what it lacks comes from the shipped folder. Some tests look for phrases in the joined report;
 * others require exactly one problem.
 */
namespace Quenmark.Game.Tests;

public sealed class LevelDesignTests
{
    [Fact]
    public void TheCheckFindsWhatIsWrongWithALevelThatLoads()
    {
        using var draft = new TemporaryFolder();
        AtomicFile.WriteText(Path.Combine(draft.Path, "build-list.yaml"), "[Title, Game_Cpt1_Draft]");
        // The scene is valid YAML and loads, but breaks many rules at once. Its plan holds n and k
        // but one B, which gives the "2 and 1" below, and the lamp nested under Left shares the
        // name Right with lamp b. The messages quote lines of this text, with c on 13, d on 14 and
        // Lift on 16, so a line added or removed above them shifts the expected numbers.
        AtomicFile.WriteText(Path.Combine(draft.Path, "scenes", "Game_Cpt1_Draft.yaml"), """
            inherits: level
            floors:
              - plan: |
                  #########
                  # B a b #
                  #       #
                  # n k c #
                  ####d####
                legend:
                  a: { use: props/ceiling-lamp, name: Left,
                       children: { Twin: { use: props/ceiling-lamp, name: Right } } }
                  b: { use: props/ceiling-lamp, name: Right }
                  c: { use: props/collectible, id: Collection_Duck }
                  d: { use: props/door, name: Gate, GenericReceiverConfig: { autoDisableDelay: 3 } }
            children:
              Lift: { PropInteractiveStairHandler: { timelineList: [Gate, Gate/Art, Gate/Knob] } }
            """);

        string problems = string.Join('\n', CheckCommand.FindProblems([draft.Path, GameFolders.Content]));

        Assert.Contains("two objects are saved under the name \"Right\"", problems);
        Assert.Contains("a bed for each; it has 2 and 1", problems);
        Assert.Contains("Ninka starts in the dark", problems);
        Assert.Contains("Draft.yaml:13: Collection_Duck is not listed", problems);
        Assert.Contains("lists Collection_Rabbit for this level, which lacks it", problems);
        Assert.Contains("no term \"Level Name/Game_Cpt1_Draft\"", problems);
        Assert.Contains("no picture", problems);
        Assert.Contains("Draft.yaml:14: Gate shuts by itself after a time", problems);
        // The three timelines are the entries of Lift's list: Gate, Gate/Art and Gate/Knob.
        Assert.Contains("Draft.yaml:16: Lift hangs the camera on 3 timelines", problems);
    }

    [Fact]
    public void AFolderWithoutABuildListIsNoContentThatPasses()
    {
        using var elsewhere = new TemporaryFolder();
        AtomicFile.WriteText(Path.Combine(elsewhere.Path, "notes.yaml"), "[]");

        string problem = Assert.Single(CheckCommand.FindProblems([elsewhere.Path]));

        Assert.EndsWith("build-list.yaml:1: the build list is missing or names no scene.", problem);
    }

    /// <summary>One slip in a copy of a shipped level, and the check names it.</summary>
    [Theory]
    [InlineData(Scene, "name: PantryDoor }", "name: BedroomDoor }", "already named \"BedroomDoor\"")]
    [InlineData(Scene, "# B z#", "#   z#", "names the Bed \"Bed\", which this scene lacks")]
    [InlineData(Scene, "name: BedLamp, lit: true,", "name: BedLamp,", "Kovan starts in the dark")]
    [InlineData("terms/story.yaml", "Level Name/Game_Cpt2_LV2:", "Level Name/Other:", "no term")]
    [InlineData("data/config/CommonConfig.yaml", "[Collection_Rocket]", "[]", "Collection_Rocket is not listed")]
    [InlineData(
        "templates/props/reading-lamp.yaml",
        "ModArtControllerConfig: none",
        "ModArtControllerConfig: { artControllerList: [] }",
        "reading-lamp.yaml:14: the art controller list is empty")]
    public void TheCheckFindsASlipInACopyOfALevel(string file, string shipped, string slip, string problem)
    {
        using var draft = new TemporaryFolder();
        string text = File.ReadAllText(Path.Combine(GameFolders.Content, file));
        // If the shipped text has changed, the replacement would do nothing and the check would
        // rightly stay silent; this stops the test with the real cause.
        Assert.Contains(shipped, text);
        // The copy keeps its relative path, which is what lets it stand in for the shipped file.
        // Replace changes every match, so the shipped text must be specific enough.
        AtomicFile.WriteText(Path.Combine(draft.Path, file), text.Replace(shipped, slip));

        // The levels up to this one keep their places, and with them their collectibles.
        string[] levels = [.. File.ReadAllLines(Path.Combine(GameFolders.Content, "build-list.yaml"))
            .TakeWhile(line => !line.Contains("Game_Cpt2_LV3"))];
        // The list is cut before the first line that names Game_Cpt2_LV3, so that level and those
        // after it are not checked.
        AtomicFile.WriteText(Path.Combine(draft.Path, "build-list.yaml"), string.Join('\n', levels));

        string problems = string.Join('\n', CheckCommand.FindProblems([draft.Path, GameFolders.Content]));

        Assert.Contains(problem, problems);
    }

    /// <summary>
    /// It has to be a constant, because attribute arguments must be known at compile time.
    /// </summary>
    private const string Scene = "scenes/Game_Cpt2_LV2.yaml";

    [Fact]
    public void ALevelThatThrowsAsItStartsIsReportedLikeAnyMistake()
    {
        using var draft = new TemporaryFolder();
        AtomicFile.WriteText(Path.Combine(draft.Path, "build-list.yaml"), "[Title, Game_Cpt1_LV0]");
        // A root without children takes the UIManager away from the level, so the failure comes
        // while it starts and not while it is read.
        AtomicFile.WriteText(Path.Combine(draft.Path, "templates", "GameRoot.yaml"), "children: {}");

        string problem = Assert.Single(CheckCommand.FindProblems([draft.Path, GameFolders.Content]));

        Assert.Matches("Game_Cpt1_LV0.yaml:1: the level does not start cleanly.*lacks its UIManager", problem);
    }
}
