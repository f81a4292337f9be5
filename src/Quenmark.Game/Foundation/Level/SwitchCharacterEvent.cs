namespace Quenmark.Game;

/// <summary>Names the character who is controlled from now on.</summary>
public sealed class SwitchCharacterEvent : Event<CharacterNameEnum>;
