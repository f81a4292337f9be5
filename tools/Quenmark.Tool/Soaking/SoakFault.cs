namespace Quenmark.Tool;

/// <summary>The game did something that no input may make it do.</summary>
internal sealed class SoakFault(string message) : Exception(message);
