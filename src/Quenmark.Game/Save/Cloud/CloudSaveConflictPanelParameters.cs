namespace Quenmark.Game;

/// <summary>What the conflict panel shows, and where its answer goes.</summary>
public sealed record CloudSaveConflictPanelParameters(
    CloudSaveConflict? Conflict, Action<CloudSaveConflictChoice> OnResolved);
