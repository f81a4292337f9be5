namespace Quenmark.Game;

/// <summary>An iPhone, on which the game does not vibrate.</summary>
public sealed class IOSHapticsBackend : NullHapticsBackend;
