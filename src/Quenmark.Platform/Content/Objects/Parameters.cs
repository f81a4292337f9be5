using System.Text.RegularExpressions;

namespace Quenmark.Platform;

/// <summary>
/// A template declares parameters with their defaults under "params"; whoever uses it gives them as plain keys. A
/// value "$radius" becomes the parameter's value, and "$(name)Handle" puts it into a text.
/// </summary>
internal sealed partial class Parameters
{
    private readonly Dictionary<string, ContentNode> m_values = [];
    private readonly HashSet<string> m_inUse = [];

    /// <summary>An object's own <paramref name="name"/> is a parameter that needs no declaring.</summary>
    public static ContentMap Apply(ContentMap node, string? name)
    {
        if (node["params"] is not { } declared)
            return node;

        var parameters = new Parameters();
        foreach ((ContentScalar key, ContentNode value) in declared.AsMap().Entries)
            parameters.m_values[key.Text] = node[key.Text] is { IsNull: false } given ? given : value;

        ContentMap body = node.Without(["params", .. parameters.m_values.Keys]);
        if (name != null)
            parameters.m_values.TryAdd("name", node["name"] ?? node.NewScalar(name));

        return (ContentMap)parameters.Fill(body);
    }

    [GeneratedRegex(@"\$(?:(?<name>\w+)|\((?<name>\w+)\)|\{(?<name>\w+)\})")]
    private static partial Regex Mention();

    /// <summary>Most of a template mentions no parameter, and is shared rather than copied.</summary>
    private static bool MentionsAny(ContentNode node) => node switch
    {
        ContentMap map => map.Entries.Any(entry => MentionsAny(entry.Key) || MentionsAny(entry.Value)),
        ContentList list => list.Items.Any(MentionsAny),
        _ => node is ContentScalar scalar && scalar.Text.Contains('$'),
    };

    private ContentNode Fill(ContentNode node) => node switch
    {
        _ when !MentionsAny(node) => node,
        ContentMap map => map with
        {
            Entries =
                [.. map.Entries.Select(entry => (Fill(entry.Key) as ContentScalar ?? entry.Key, Fill(entry.Value)))],
        },
        ContentList list => list with { Items = [.. list.Items.Select(Fill)] },
        _ => FillScalar((ContentScalar)node),
    };

    private ContentNode FillScalar(ContentScalar scalar)
    {
        if (Mention().Match(scalar.Text) is { Success: true } whole && whole.Length == scalar.Text.Length)
            return ValueOf(whole) ?? scalar;

        return scalar with { Text = Mention().Replace(scalar.Text, match => ValueOf(match)?.AsText() ?? match.Value) };
    }

    /// <summary>Null for a name that is not ours: it may belong to a template further in.</summary>
    private ContentNode? ValueOf(Match mention)
    {
        string name = mention.Groups["name"].Value;
        if (!m_values.TryGetValue(name, out ContentNode? value) || !m_inUse.Add(name))
            return null;

        value = Fill(value);
        m_inUse.Remove(name);
        return value;
    }
}
