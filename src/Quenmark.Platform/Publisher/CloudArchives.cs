using System.Text.Json;

namespace Quenmark.Platform;

/// <summary>The cloud: a folder for each profile and one file for each archive, record and data together.</summary>
public sealed class CloudArchives
{
    private const int OversizedBytes = 11 * 1024 * 1024;

    private readonly PublisherService m_service;
    private readonly PublisherRequests m_requests;

    internal CloudArchives(PublisherService service, PublisherRequests requests)
    {
        m_service = service;
        m_requests = requests;
        Folder = Path.Combine(service.Folder, "Cloud");
    }

    /// <summary>Two data folders that share this folder are two devices of one player.</summary>
    public string Folder { get; set; }

    /// <summary>A damaged list has a hole where an entry was and no file id for any archive.</summary>
    public Task<IReadOnlyList<CloudArchive?>?> List() => Send<IReadOnlyList<CloudArchive?>?>(
        PublisherCall.List,
        (folder, fault) =>
        {
            CloudArchive[] records = Directory.Exists(folder)
                ? [.. Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(path => Read(path).Record)]
                : [];
            if (fault != PublisherFault.Damaged)
                return records;

            return [null, .. records.Select(record => record with { FileId = "" })];
        });

    public Task<byte[]?> Download(string uuid, string fileId) =>
        Send<byte[]?>(PublisherCall.Download, (folder, fault) =>
    {
        var stored = Read(PathOf(folder, uuid));
        if (stored.Record.FileId != fileId)
            throw new PublisherException("The archive has changed since it was listed.");

        return fault switch
        {
            PublisherFault.Damaged => stored.Data[..(stored.Data.Length / 2)],
            PublisherFault.Oversized => new byte[OversizedBytes],
            _ => stored.Data,
        };
    });

    /// <summary>A damaged answer to an upload that was carried out names the archive without its ids.</summary>
    public Task<CloudArchive?> Create(ArchiveMetadata metadata, string path, string coverPath) =>
        Send<CloudArchive?>(PublisherCall.Upload, (folder, fault) =>
            Answer(Write(folder, null, metadata, path, coverPath), fault));

    public Task<CloudArchive?> Update(string uuid, ArchiveMetadata metadata, string path, string coverPath) =>
        Send<CloudArchive?>(PublisherCall.Upload, (folder, fault) =>
            Answer(Write(folder, Read(PathOf(folder, uuid)).Record, metadata, path, coverPath), fault));

    public Task<CloudArchive> Delete(string uuid) => Send(PublisherCall.Delete, (folder, _) =>
    {
        var record = Read(PathOf(folder, uuid)).Record;
        File.Delete(PathOf(folder, uuid));
        return record;
    });

    private static CloudArchive Answer(CloudArchive record, PublisherFault fault) =>
        fault == PublisherFault.Damaged ? record with { Uuid = "", FileId = "" } : record;

    private static string PathOf(string folder, string uuid) => Path.Combine(folder, Path.GetFileName(uuid) + ".json");

    private static Stored Read(string path)
    {
        try
        {
            if (JsonSerializer.Deserialize<Stored>(
                File.ReadAllBytes(path)) is { Record.Metadata: { }, Data: { } } stored)
                return stored;
        }
        catch (JsonException)
        {
            // Reported below, like a file that parses but lacks a part.
        }

        throw new PublisherException($"The archive {Path.GetFileName(path)} is damaged.");
    }

    private static CloudArchive Write(
        string folder, CloudArchive? previous, ArchiveMetadata metadata, string path, string coverPath)
    {
        var data = File.ReadAllBytes(path);
        var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
        var coverSize = coverPath.Length > 0 ? new FileInfo(coverPath).Length : 0;
        var record = new CloudArchive(
            previous?.Uuid ?? NewId(), NewId(), metadata, data.Length, coverSize, previous?.CreatedTime ?? now, now);
        AtomicFile.Write(PathOf(folder, record.Uuid), JsonSerializer.SerializeToUtf8Bytes(new Stored(record, data)));
        return record;
    }

    private static string NewId() => Guid.NewGuid().ToString("N");

    private Task<T> Send<T>(PublisherCall call, Func<string, PublisherFault, T> work)
    {
        // A request belongs to whoever was signed in when it was made, however late it is carried out.
        var user = m_service.Profile?.UserId;
        return m_requests.Send(call, fault =>
            work(Path.Combine(Folder, user ?? throw new PublisherException("Nobody is signed in.")), fault));
    }

    private sealed record Stored(CloudArchive Record, byte[] Data);
}
