namespace Quenmark.Game;

/// <summary>A listed mask step is complete; gives its id.</summary>
public sealed class TutorialMaskCompletedEvent() : EventUnit<string>("output");
