namespace Quenmark.Game;

/// <summary>Names the character whom the dark swallowed.</summary>
public sealed class PlayerLoseEvent : Event<CharacterNameEnum>;
