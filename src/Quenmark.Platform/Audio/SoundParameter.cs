namespace Quenmark.Platform;

/// <summary>A named number that sounds can follow, such as a volume setting or a distance.</summary>
public sealed record SoundParameter(string Name) : IContentValue<SoundParameter>
{
    public static SoundParameter Read(ContentNode node, ContentReader reader) => new(node.AsText());
}
