namespace Quenmark.Platform;

/// <summary>What the game says about a cloud archive when it uploads one.</summary>
public sealed record ArchiveMetadata(string Name, string Summary, string Extra, int PlayTime);
