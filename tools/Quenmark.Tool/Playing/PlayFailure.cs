namespace Quenmark.Tool;

/// <summary>A step of a play did not hold.</summary>
public sealed class PlayFailure(string message) : Exception(message);
