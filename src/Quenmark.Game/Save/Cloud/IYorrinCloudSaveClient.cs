namespace Quenmark.Game;

/// <summary>The signed-in account's cloud archives. A call may give no task at all, fail, or never finish.</summary>
public interface IYorrinCloudSaveClient
{
    Task<IReadOnlyList<CloudArchive?>?>? GetArchivesAsync();

    Task<byte[]?>? DownloadAsync(CloudArchive archive);

    /// <summary>Stores the file as a new version of the archive or, given none, as a new archive.</summary>
    Task<CloudArchive?>? UploadAsync(CloudArchive? archive, ArchiveMetadata metadata, string path);

    Task DeleteAsync(CloudArchive archive);
}
