namespace Quenmark.Platform;

/// <summary>Named values, in the order in which they were written.</summary>
public sealed record ContentMap(string File, int Line, IReadOnlyList<(ContentScalar Key, ContentNode Value)> Entries)
    : ContentNode(File, Line)
{
    public ContentNode? this[string key] => IndexOf(Entries, key) is var index and >= 0 ? Entries[index].Value : null;

    public ContentNode Require(string key) => this[key] ?? throw Error($"\"{key}\" is missing.");

    public ContentMap With(string key, ContentNode value) =>
        this with { Entries = [.. Without(key).Entries, (value.NewScalar(key), value)] };

    public ContentMap Without(params string[] keys) =>
        this with { Entries = [.. Entries.Where(entry => !keys.Contains(entry.Key.Text))] };

    /// <summary>Refuses the first key that is not among <paramref name="keys"/>.</summary>
    public void AllowOnly(params string[] keys)
    {
        foreach ((ContentScalar key, _) in Entries)
        {
            if (!keys.Contains(key.Text))
                throw key.Error($"unknown key \"{key.Text}\"; expected one of {string.Join(", ", keys)}.");
        }
    }

    /// <summary>This map with another laid over it: maps merge key by key, everything else is replaced.</summary>
    public ContentMap Merge(ContentMap over)
    {
        var merged = Entries.ToList();
        foreach ((ContentScalar key, ContentNode value) in over.Entries)
        {
            int index = IndexOf(merged, key.Text);
            if (index < 0)
                merged.Add((key, value));
            else
                merged[index] = (key, MergeValue(key.Text, merged[index].Value, value));
        }

        return over with { Entries = merged };
    }

    private static ContentNode MergeValue(string key, ContentNode under, ContentNode over) => (under, over) switch
    {
        // A record of another type shares no fields with the one it replaces.
        (ContentMap a, ContentMap b)
            when a["type"] is ContentScalar x && b["type"] is ContentScalar y && x.Text != y.Text => b,

        // A parameter's new default replaces the old one whole, as a value given for it would.
        (ContentMap a, ContentMap b) when key == "params" =>
            b with { Entries = [.. a.Entries.Where(entry => b[entry.Key.Text] == null), .. b.Entries] },
        (ContentMap a, ContentMap b) => a.Merge(b),

        // Naming a component or child again without a body keeps the inherited one.
        (ContentMap, { IsNull: true }) when key is [>= 'A' and <= 'Z', ..] => under,
        _ => over,
    };

    private static int IndexOf(IReadOnlyList<(ContentScalar Key, ContentNode Value)> entries, string key)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Key.Text == key)
                return i;
        }

        return -1;
    }
}
