namespace Quenmark.Game;

/// <summary>An interactable started its before dialogue and is about to act.</summary>
public sealed class GraphNodeBeforeInteractionCallbackEvent() : EventUnit<InteractiveObject>("result", isGlobal: true);
