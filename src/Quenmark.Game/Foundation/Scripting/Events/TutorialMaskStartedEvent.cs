namespace Quenmark.Game;

/// <summary>A listed mask step starts; gives its id.</summary>
public sealed class TutorialMaskStartedEvent() : EventUnit<string>("output");
