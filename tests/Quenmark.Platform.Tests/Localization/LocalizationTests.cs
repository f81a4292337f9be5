/*
 * Checks which text a term gets in each language, what is shown when no language or no term is
 * there, and which mistakes in term files ContentCheck reports. The tests go through the static
 * Localization class, so each one first builds a TestRun, which loads its term files, and only
 * then sets a language or translates.
 */
namespace Quenmark.Platform.Tests;

public sealed class LocalizationTests
{
    private const string English = "English (United States)";
    private const string Chinese = "Chinese (Simplified)";

    /// <summary>
    /// The texts stand in the order English, Chinese, Japanese, and a fourth is for Censored
    /// Chinese. Open has no fourth text, so there the Chinese one is expected, while Ghost gives
    /// its own. Mark has one text for all.
    /// </summary>
    private static readonly (string, string) s_terms = ("terms/ui.yaml", """
        Open: [Open, 打开, 開く]
        Ghost: [Ghost, 鬼, おばけ, 影子]
        Mark: { all: Quenmark }
        """);

    [Theory]
    [InlineData(English, "Open", "Ghost")]
    [InlineData("Japanese", "開く", "おばけ")]
    [InlineData(Chinese, "打开", "鬼")]
    [InlineData("Censored Chinese", "打开", "影子")]
    public void TermsFollowTheLanguage(string language, string open, string ghost)
    {
        using var run = new TestRun(s_terms);
        Localization.Language = language;

        Assert.Equal([open, ghost, "Quenmark"], new[] { "Open", "Ghost", "Mark" }.Select(Localization.Translate));
        Assert.Equal(language, Localization.StoredLanguage);
    }

    [Theory]
    [InlineData("ja-JP", true, "Japanese")]
    [InlineData("zh_TW", true, Chinese)]
    [InlineData("de-DE", true, English)]
    [InlineData("ja-JP", false, English)]
    public void NoChoiceLeavesAUsableLanguageAndStoresNothing(string device, bool hasJapanese, string expected)
    {
        using var run = new TestRun(options => options with { Device = new() { Language = device } });
        Localization.Languages.Single(each => each.Name == "Japanese").Enabled = hasJapanese;
        Localization.Language = "";

        // The language in use falls back to the device's or to English, but the stored choice
        // stays empty, so a fallback is not taken for a choice.
        Assert.Equal((expected, ""), (Localization.Language, Localization.StoredLanguage));
    }

    [Fact]
    public void AMissingTermShowsItsKeyAndWarnsOnce()
    {
        using var run = new TestRun(s_terms);

        Assert.Equal("Shut", Localization.Translate("Shut"));
        // The second call is what proves that the warning comes once for the key and not once for
        // each call.
        Localization.Translate("Shut");
        Assert.Single(run.Logged, line => line.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("Shut: [Shut, 关闭]", "missing in Japanese")]
    [InlineData("Shut: [Oh, no, 哎呀, しまった]", "needs quotes")]
    [InlineData("Open: [Open, 开, あける]", "already given")]
    public void TheCheckFindsBadTerms(string line, string problem)
    {
        using var run = new TestRun(s_terms, ("terms/world.yaml", "\n" + line));

        Assert.Contains(ContentCheck.Run(), found => found.Contains("world.yaml:2") && found.Contains(problem));
    }
}
