/*
 * Turns the text of a sequence into command types and their raw parameters, failing on the content
 * node when a call is malformed or unknown.
 */
namespace Quenmark.Platform;

/// <summary>A command as a conversation writes it: <c>Name(first, second)</c>.</summary>
internal sealed record SequencerCall(Type Command, string[] Parameters)
{
    /// <summary>Reads calls separated by semicolons.</summary>
    public static List<SequencerCall> ReadAll(ContentNode node) =>
    [
        .. node.AsText()
            .Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(call => Parse(call, node)),
    ];

    private static SequencerCall Parse(string call, ContentNode where)
    {
        // Exactly one "(" and a closing ")" are required: "Fog(a, b)" splits into "Fog" and "a,
        // b", while a second "(" fails.
        if (call.Split('(') is not [string name, [.. string parameters, ')']])
            throw where.Error($"expected a command such as Name(a, b), but found \"{call}\".");

        Type command = TypeCatalog.Find(nameof(SequencerCommand) + name.Trim(), typeof(SequencerCommand))
            ?? throw where.Error($"there is no sequencer command \"{name}\".");
        // "Fog()" gives one empty parameter, which the command's GetText treats as absent.
        return new(command, parameters.Split(',', StringSplitOptions.TrimEntries));
    }
}
