/*
 * Checks how templates and scenes are read from YAML and how mistakes in content are reported. The
 * tests hand a run its files as pairs of path and text, then either look at the entities built
 * from them or call ContentCheck.Run and compare the reports. Problems found by the check come
 * back as strings with file and line, while a missing sound, clip or picture shows up as a logged
 * warning once the scene runs. The line numbers expected depend on the exact layout of the texts.
 */
using System.Globalization;

namespace Quenmark.Platform.Tests;

public sealed class ContentTests
{
    /// <summary>
    /// With the default radius Witness.Size is 2 * 1.5 + 1 = 4, and with 4 it is 7. The friend Bulb
    /// has to resolve to the child of the same copy, and $(name) to the name of the entity that
    /// uses the template.
    /// </summary>
    private static readonly (string, string) s_lamp = ("templates/lamp.yaml", """
        params: { radius: 2, shade: true }
        Witness: { size: $radius * 1.5 + 1, friend: Bulb, word: $(name)Light }
        children:
          Bulb: { Witness: { size: $radius } }
          Shade: { if: $shade }
        """);

    [Fact]
    public void TemplatesInheritNestTakeParametersAndKeepTheirReferencesToThemselves()
    {
        CultureInfo outer = CultureInfo.CurrentCulture;
        // In this culture the comma is the decimal sign and the point groups digits. Number
        // parsing that followed it would read 1.5 as 15 and make Attic's size 31, so the scene
        // must load while it is set.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        using var run = TestRun.WithScene(
            """
            Hall: { use: big-lamp, shade: false }
            Attic: { use: lamp, children: { Bulb: { Witness: { friend: Hall/Bulb } } } }
            """,
            s_lamp,
            ("templates/big-lamp.yaml", "inherits: lamp\nradius: 4"));
        CultureInfo.CurrentCulture = outer;

        Witness hall = run["Hall"].Get<Witness>()!;
        Witness attic = run["Attic"].Get<Witness>()!;
        Assert.Equal((7f, "HallLight", 4f), (hall.Size, hall.Word, hall.Friend!.Size));
        Assert.Equal((4f, "Attic/Bulb"), (attic.Size, attic.Friend!.Entity.ToString()));
        // Attic replaces the friend of its own Bulb with Hall/Bulb, so two steps from Attic end at
        // the very Witness that Hall reaches in one.
        Assert.Same(hall.Friend, attic.Friend.Friend);
        // Hall turns shade off and keeps only Bulb, while Attic keeps the default and has Shade as
        // well.
        Assert.Equal((1, 2), (hall.Transform.ChildCount, attic.Transform.ChildCount));
    }

    [Theory]
    [InlineData("A: { Witness: [ }", "Bad.yaml:3: broken YAML")]
    [InlineData("A: { Witness: { things: [Good,\n    Good\nB: {}", "Bad.yaml:3: broken YAML: a list in [ ]")]
    [InlineData("A: { Witnes: {} }", "Bad.yaml:3: there is no component \"Witnes\"")]
    [InlineData("A:\n    Witness: { sise: 1 }", "Bad.yaml:4: Witness has no field \"sise\"")]
    [InlineData("A: { Witness: { size: big } }", "Bad.yaml:3: expected a number, but found \"big\"")]
    [InlineData("A: { Witness: { friend: Bob } }", "Bad.yaml:3: A names the Witness \"Bob\", which this scene lacks")]
    [InlineData("A: { Witness: { friend: Good } }", "Bad.yaml:3: A names \"Good\", which has no Witness")]
    [InlineData("A: { MeshRenderer: { mesh: chair } }", "Bad.yaml:3: a Mesh is made by code")]
    [InlineData("A: { use: lamp, radus: 1 }", "Bad.yaml:3: A has no property or parameter \"radus\"")]
    [InlineData("A: { use: ../../secret }", "Bad.yaml:3: the path \"../../secret\" leaves the content folder")]
    [InlineData("A: { use: loops/doll }", "loops.yaml:2: the template \"loops/doll\" contains itself")]
    [InlineData("Good: {}", "Bad.yaml:3: \"Good\" is given twice")]
    public void AMistakeIsReportedWithItsFileAndLine(string line, string expected)
    {
        using var run = new TestRun(
            s_lamp,
            ("scenes/Bad.yaml", $"children:\n  Good: {{}}\n  {line}"),
            ("templates/loops.yaml", """
                library:
                  doll: { abstract: true, children: { Inner: { use: loops/doll } } }
                """));

        // Single also proves that nothing else is reported. The doll that contains itself is in
        // the content for each row, but being abstract it may raise a problem only in the row that
        // uses it.
        Assert.Contains(expected, Assert.Single(ContentCheck.Run()));
    }

    [Fact]
    public void AMissingContentFolderIsSaidPlainly()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("quenmark-");
        // The inner block disposes the engine before its data folder is deleted.
        using (var engine = new Engine(new EngineOptions { ContentFolders = ["/nowhere"], DataFolder = data.FullName }))
        {
            var refusal = Assert.Throws<StartupException>(engine.Boot);
            Assert.Equal("The content folder /nowhere does not exist.", refusal.Message);
        }

        data.Delete(recursive: true);
    }

    [Theory]
    [InlineData("SoundEmitter: { sound: gone }")]
    [InlineData("Animator: { clip: gone }")]
    [InlineData("Image: gone")]
    public void AMissingSoundClipOrPictureOnlyWarns(string component)
    {
        using var run = new TestRun(("scenes/Main.yaml", $"children: {{ A: {{ {component} }} }}"));

        // Half a second covers many frames, so a warning repeated on each of them would fail the
        // Single below.
        run.Seconds(0.5);

        (LogLevel level, string message) = Assert.Single(run.Logged, line => line.Level > LogLevel.Info);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("\"gone\"", message);
    }

    [Fact]
    public void AMaterialMustNameAShaderThatIsDeclared()
    {
        using var run = new TestRun(
            ("shaders/paint.glsl", "#shader \"Paint\" GLOSSY\nvoid main() {}"),
            ("materials/fine.yaml", "shader: Paint"),
            ("materials/plain.yaml", "color: \"#ff8a3c\""),
            ("materials/odd.yaml", "# Worn paint.\nshader: Pain"));

        Assert.Contains("odd.yaml:2: there is no shader \"Pain\" in shaders.", Assert.Single(ContentCheck.Run()));
    }

    [Fact]
    public void OneCheckFindsEveryMistake()
    {
        using var run = new TestRun(
            ("build-list.yaml", "[Gone]"),
            ("templates/vague.yaml", "abstract: perhaps"),
            ("templates/loops.yaml", """
                library:
                  hen: { abstract: true, inherits: loops/egg }
                  egg: { abstract: true, inherits: loops/hen }
                """),
            ("scenes/Bad.yaml", "children:\n  A: { Witness: { size: x, things: [B, C] }, layer: Soup }"));

        // Nothing uses the hen or the egg, but each of them is reported where it says what it inherits.
        IReadOnlyList<string> problems = ContentCheck.Run();
        Assert.Contains(problems, problem => problem.Contains("loops.yaml:2: inheritance runs in a circle"));
        // The eight are Gone, perhaps, hen, egg, the size x, the things B and C, and the layer
        // Soup. One mistake must not hide the others, even within a single component.
        Assert.Equal(8, problems.Count);
    }
}
