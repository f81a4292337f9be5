namespace Quenmark.Game;

/// <summary>An interactable refused to be used and started its prevent dialogue.</summary>
public sealed class GraphNodePreventInteractionCallbackEvent() : EventUnit<InteractiveObject>("result", isGlobal: true);
