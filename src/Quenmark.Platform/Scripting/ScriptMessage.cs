namespace Quenmark.Platform;

/// <summary>One event on the script bus; a global one has no target.</summary>
internal readonly record struct ScriptMessage(string Name, Entity? Target, object? Argument);
