namespace Quenmark.Platform;

/// <summary>A list of steps, played in order. See docs/dialogue.md.</summary>
[ContentFolder("conversations")]
public sealed class Conversation : Asset, IContentValue<Conversation>
{
    private Conversation(List<ConversationStep> steps) => Steps = steps;

    /// <summary>Its path or, for one written in place, where that is.</summary>
    public string Title => AssetPath.Length > 0 ? AssetPath : Source;

    internal List<ConversationStep> Steps { get; }

    public static Conversation Read(ContentNode node, ContentReader reader) =>
        new(reader.Read<List<ConversationStep>>(node));
}
