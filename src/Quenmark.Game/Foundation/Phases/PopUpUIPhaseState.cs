namespace Quenmark.Game;

/// <summary>A panel has the input. Whoever asked for the phase pauses time itself.</summary>
public sealed class PopUpUIPhaseState(InputPhase aEnum, string aStateName) : InputPhaseState(aEnum, aStateName);
