namespace Quenmark.Game;

/// <summary>Ordinary play: input drives the controlled character.</summary>
public sealed class CharacterMovingPhaseState(InputPhase aEnum, string aStateName) : InputPhaseState(aEnum, aStateName);
