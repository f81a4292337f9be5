namespace Quenmark.Game;

/// <summary>A gamepad, which the game does not rumble; a phone's own vibrator takes its pulses instead.</summary>
public sealed class InputSystemControllerHapticsBackend : NullHapticsBackend;
