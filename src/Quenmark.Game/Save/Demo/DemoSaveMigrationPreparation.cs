namespace Quenmark.Game;

/// <summary>Whether to offer the import and, for a save that cannot be imported, the reason.</summary>
public sealed record DemoSaveMigrationPreparation(DemoSaveMigrationPreparationState State, string? Error = null);
