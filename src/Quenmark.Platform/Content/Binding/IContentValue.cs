namespace Quenmark.Platform;

/// <summary>A type that reads itself from content, usually to offer a short form.</summary>
public interface IContentValue<TSelf>
    where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}
