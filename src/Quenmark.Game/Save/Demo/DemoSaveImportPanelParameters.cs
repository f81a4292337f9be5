namespace Quenmark.Game;

/// <summary>What the import panel needs. It calls back with true when a save was imported.</summary>
public sealed record DemoSaveImportPanelParameters(
    DemoSaveMigrationPreparation Preparation,
    DemoSaveMigrationCoordinator Coordinator,
    Action<bool> OnResolved);
