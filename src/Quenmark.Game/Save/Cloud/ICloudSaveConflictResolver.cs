namespace Quenmark.Game;

/// <summary>Whoever decides between the local and the cloud copy.</summary>
public interface ICloudSaveConflictResolver
{
    Task<CloudSaveConflictChoice>? ResolveAsync(CloudSaveConflict conflict);
}
