namespace Quenmark.Game;

/// <summary>The hooks that interactables raise for every script graph, with themselves as the argument.</summary>
public static class EventNames
{
    public const string GraphNodePreventInteractionCallbackEvent = "GraphNodePreventInteractionCallbackEvent";
    public const string GraphNodeBeforeInteractionCallbackEvent = "GraphNodeBeforeInteractionCallbackEvent";
    public const string GraphNodeAfterInteractionCallbackEvent = "GraphNodeAfterInteractionCallbackEvent";
}
