namespace Quenmark.Game;

/// <summary>Carries the index of the checkpoint whose hint has unlocked.</summary>
public sealed class InspirationUnlockedEvent : Event<int>;
