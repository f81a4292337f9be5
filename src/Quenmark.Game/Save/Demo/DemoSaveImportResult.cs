namespace Quenmark.Game;

/// <summary>Whether the demo save has become the full game's save.</summary>
public sealed record DemoSaveImportResult(bool Success, string? Error = null);
