namespace Quenmark.Platform;

/// <summary>One thing that a sign of a plan stands for, with what its template says about placing it.</summary>
internal sealed class LegendEntry
{
    private static readonly string[] s_placingKeys = ["room", "bare", "face", "against", "turn", "offset"];

    private LegendEntry(ContentNode node)
    {
        Written = node is ContentScalar ? node.NewMap(("use", node)) : node.AsMap();
        Thing = Written.Without(s_placingKeys);
        Resolved = Inheritance.ResolveObject(Thing, "");
        Mount = Resolved["mount"] is { IsNull: false, IsNone: false } mount ? mount.AsEnum<Mount>() : Mount.Free;
    }

    public ContentMap Written { get; }

    /// <summary>The object's own description; empty when the entry only names the kind of a room.</summary>
    public ContentMap Thing { get; }

    public ContentMap Resolved { get; }

    public Mount Mount { get; }

    /// <summary>The name that was written, else the template's: "props/wall-switch" gives WallSwitch.</summary>
    public string Name => Resolved["name"] is ContentScalar { IsNull: false, Text: not "" } name
        ? name.Text
        : Capitalised(((Written["use"] ?? Written["model"]) as ContentScalar)?.Text.Split('/')[^1] ?? "thing");

    /// <summary>Reads every sign of a legend. A sign with a mistake is reported and stands for nothing.</summary>
    public static Dictionary<char, List<LegendEntry>> ReadLegend(ContentNode? legend)
    {
        var signs = new Dictionary<char, List<LegendEntry>>();
        foreach ((ContentScalar key, ContentNode value) in legend?.AsMap().Entries ?? [])
        {
            if (key.Text is not [var sign] || StoreyReader.FixedSigns.ContainsKey(sign))
            {
                ContentProblems.Report(key.Expected("one character other than # + = . and the space"));
                continue;
            }

            List<LegendEntry> entries = signs[sign] = [];
            foreach (ContentNode item in value.AsList())
                ContentProblems.Guard(() => entries.Add(new LegendEntry(item)));
        }

        return signs;
    }

    public static string Capitalised(string words) => string.Concat(
        words.Split('-', StringSplitOptions.RemoveEmptyEntries).Select(
            word => char.ToUpperInvariant(word[0]) + word[1..]));

    public Cell? Direction(string key) => Written[key] is not { } node ? null : node.AsText() switch
    {
        "north" => Cell.North,
        "east" => Cell.East,
        "south" => Cell.South,
        "west" => Cell.West,
        _ => throw node.Expected("north, east, south or west"),
    };
}
