namespace Quenmark.Platform;

/// <summary>What the game tells the publisher's service about itself when it starts.</summary>
public sealed record PublisherOptions(
    string Channel,
    int Language,
    string PackageType,
    string GamePhase,
    IReadOnlyDictionary<string, string> Extra);
