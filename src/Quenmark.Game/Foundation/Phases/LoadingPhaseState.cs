namespace Quenmark.Game;

/// <summary>No input: the screen is covered or something holds the input lock.</summary>
public sealed class LoadingPhaseState(InputPhase aEnum, string aStateName) : InputPhaseState(aEnum, aStateName);
