namespace Quenmark.Tool;

/// <summary>How far a soak got, so that a clean run can be told from one that never left the title.</summary>
internal sealed class SoakTally
{
    public int Frames { get; set; }
    public SortedDictionary<string, int> Scenes { get; } = [];
    public SortedDictionary<string, int> Panels { get; } = [];
    public SortedDictionary<string, int> Wins { get; } = [];

    /// <summary>Errors in the log; they fail nothing, since the game goes on after them.</summary>
    public SortedDictionary<string, int> Errors { get; } = [];

    public static void Count(SortedDictionary<string, int> counts, string what) =>
        counts[what] = counts.GetValueOrDefault(what) + 1;

    public override string ToString() => string.Join('\n',
    [
        $"Scenes entered: {List(Scenes)}",
        $"Panels opened: {List(Panels)}",
        $"Levels won: {List(Wins)}",
        .. Errors.Select(error => $"Logged {error.Value} times: {error.Key}"),
    ]);

    private static string List(SortedDictionary<string, int> counts) =>
        string.Join(", ", counts.Select(each => $"{each.Key} {each.Value}"));
}
