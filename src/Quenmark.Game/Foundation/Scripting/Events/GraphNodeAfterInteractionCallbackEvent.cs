namespace Quenmark.Game;

/// <summary>An interactable has acted and started its after dialogue.</summary>
public sealed class GraphNodeAfterInteractionCallbackEvent() : EventUnit<InteractiveObject>("result", isGlobal: true);
