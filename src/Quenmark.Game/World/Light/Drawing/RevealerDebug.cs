namespace Quenmark.Game;

/// <summary>Marks a light for a developer's attention. It does nothing in the game.</summary>
public sealed class RevealerDebug : Component;
