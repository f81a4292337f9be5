/*
 * Forwards each archive call to the cloud service of PublisherService.Current, looked up afresh
 * every time, and keeps no state.
 */
namespace Quenmark.Game;

/// <summary>Hands each archive operation to the publisher's service.</summary>
public sealed class ZuntYorrinCloudSaveClient : IYorrinCloudSaveClient
{
    private static CloudArchives Cloud => PublisherService.Current.Cloud;

    public Task<IReadOnlyList<CloudArchive?>?> GetArchivesAsync() => Cloud.List();

    public Task<byte[]?> DownloadAsync(CloudArchive archive) => Cloud.Download(archive.Uuid, archive.FileId);

    /// <summary>
    /// A null archive means none exists yet, so one is created; otherwise the upload replaces the
    /// one with that Uuid.
    /// </summary>
    public Task<CloudArchive?> UploadAsync(CloudArchive? archive, ArchiveMetadata metadata, string path) =>
        archive is null
            ? Cloud.Create(metadata, path, coverPath: "")
            : Cloud.Update(archive.Uuid, metadata, path, coverPath: "");

    public Task DeleteAsync(CloudArchive archive) => Cloud.Delete(archive.Uuid);
}
