/*
 * Builds a Markdown page from the phrases that Phrase gathers by reflection, so a new verb or
 * check appears without a change here.
 */
namespace Quenmark.Tool;

/// <summary>Writes the reference of play scripts from the verbs themselves.</summary>
internal sealed class VerbsCommand : ICommand
{
    public string Usage => "verbs";
    public string Purpose => "Lists the verbs and checks of play scripts, as in docs/play-script-verbs.md.";

    /// <summary>
    /// The empty last entry ends the page with a line break, since Join puts breaks only between
    /// entries.
    /// </summary>
    public static string Page() => string.Join('\n',
    [
        "# Verbs and checks of play scripts",
        "",
        "Made by `scripts/tool verbs`. See [play-scripts.md](play-scripts.md).",
        .. Table("Verb", Phrase.Verbs),
        .. Table("Check (after `expect` or `until`)", Phrase.Checks),
        "",
    ]);

    public int Run(CommandLine line)
    {
        line.RefuseRest(Usage);
        Console.Write(Page());
        return 0;
    }

    /// <summary>
    /// Sorted anew, since the phrases arrive in matching order; the blank first line sets the table
    /// off from the text above.
    /// </summary>
    private static IEnumerable<string> Table(string heading, IEnumerable<Phrase> phrases) =>
    [
        "",
        $"| {heading} | Meaning |",
        "|---|---|",
        .. phrases.OrderBy(phrase => phrase.Form, StringComparer.Ordinal)
            .Select(phrase => $"| `{phrase.Form}` | {phrase.Meaning} |"),
    ];
}
