namespace Quenmark.Game;

/// <summary>The two copies between which the player must choose.</summary>
public sealed record CloudSaveConflict(SaveSnapshotSummary Local, SaveSnapshotSummary Cloud);
