using System.Diagnostics.CodeAnalysis;

namespace Quenmark.Game;

/// <summary>As much of one copy of the save as the player needs in order to recognise it.</summary>
public sealed class SaveSnapshotSummary
{
    public bool HasProgress { get; set; }

    public int Level { get; set; }

    public int HighestLevel { get; set; }

    public bool IsGameClear { get; set; }

    public int CollectionCount { get; set; }

    public bool HasModifiedTime { get; set; }

    public DateTime ModifiedUtc { get; set; }

    /// <summary>False when the payload is neither empty nor a save record.</summary>
    public static bool TryCreate(
        string? payload, bool hasModifiedTime, DateTime modifiedUtc,
            [NotNullWhen(true)] out SaveSnapshotSummary? summary)
    {
        summary = new SaveSnapshotSummary { HasModifiedTime = hasModifiedTime, ModifiedUtc = modifiedUtc };
        if (string.IsNullOrEmpty(payload))
            return true;

        if (GameDataJson.TryParse(payload) is not { } record)
        {
            summary = null;
            return false;
        }

        summary.HasProgress = true;
        summary.Level = record.Level;
        summary.HighestLevel = Math.Max(record.HighestLevel, record.Level);
        summary.IsGameClear = record.IsGameClear;
        summary.CollectionCount = record.CollectionItems?.Count ?? 0;
        return true;
    }
}
