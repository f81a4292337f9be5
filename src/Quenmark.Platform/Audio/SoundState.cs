namespace Quenmark.Platform;

/// <summary>One value of a global state group, written "Group/Value".</summary>
public sealed record SoundState(string Group, string Value) : IContentValue<SoundState>
{
    public static SoundState Read(ContentNode node, ContentReader reader) =>
        node.AsText().Split('/') is [{ Length: > 0 } group, { Length: > 0 } value]
            ? new SoundState(group, value)
            : throw node.Expected("a group and a value, such as Focus/Pause");
}
