/*
 * Runs the play scripts found on disk, and checks how a failing step is reported and that the verb
 * reference matches the code. Scripts lists the files and EveryStepHolds plays each in a fresh
 * Play.
 */
namespace Quenmark.Game.Tests;

/// <summary>Every .play file under tests/ is a test. Pieces that others include end in .steps.</summary>
public sealed class PlayScriptTests
{
    /// <summary>
    /// Relative paths in ordinal order keep test names and their order the same on every machine.
    /// </summary>
    public static TheoryData<string> Scripts =>
    [
        .. Directory.EnumerateFiles(Checkout.PathOf("tests"), "*.play", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Checkout.Root, path))
            .Order(StringComparer.Ordinal),
    ];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EveryStepHolds(string script)
    {
        using var play = new Play();
        play.RunFile(Checkout.PathOf(script));
    }

    [Fact]
    public void AStepThatNeedsTheGameBeforeItStartsFailsByItsLine()
    {
        using var play = new Play();
        var failure = Assert.Throws<PlayFailure>(() => play.Do("edition standard\npreset 0"));
        Assert.Equal("script:2: preset 0: no game is running; `start` one first.", failure.Message);
    }

    [Fact]
    public void TheReferenceListsTheVerbsAsTheyAre() => Assert.True(
        File.ReadAllText(Checkout.PathOf("docs/play-script-verbs.md")).ReplaceLineEndings("\n") == VerbsCommand.Page(),
        "The page is out of date. Run: scripts/tool verbs > docs/play-script-verbs.md");
}
