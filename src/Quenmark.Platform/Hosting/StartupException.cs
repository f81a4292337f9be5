namespace Quenmark.Platform;

/// <summary>A reason why the game cannot start, in one plain sentence for the user.</summary>
public sealed class StartupException(string message) : Exception(message);
