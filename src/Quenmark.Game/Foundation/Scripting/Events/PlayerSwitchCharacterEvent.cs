namespace Quenmark.Game;

/// <summary>The player switched to a character for the first time; gives the name.</summary>
public sealed class PlayerSwitchCharacterEvent() : EventUnit<string>("output");
