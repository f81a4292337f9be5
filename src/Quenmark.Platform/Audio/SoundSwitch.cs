namespace Quenmark.Platform;

/// <summary>One value of a switch group, which each object has for itself; written "Group/Value".</summary>
public sealed record SoundSwitch(string Group, string Value) : IContentValue<SoundSwitch>
{
    public static SoundSwitch Read(ContentNode node, ContentReader reader)
    {
        (string group, string value) = SoundState.Read(node, reader);
        return new SoundSwitch(group, value);
    }
}
