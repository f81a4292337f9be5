namespace Quenmark.Platform;

/// <summary>A signed-in player.</summary>
public sealed record PublisherProfile(string UserId);
