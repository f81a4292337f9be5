namespace Quenmark.Platform;

/// <summary>One stored archive. The file id changes with each upload; times are seconds since 1970.</summary>
public sealed record CloudArchive(
    string Uuid,
    string FileId,
    ArchiveMetadata Metadata,
    long Size,
    long CoverSize,
    long CreatedTime,
    long ModifiedTime)
{
    public string Name => Metadata.Name;
}
