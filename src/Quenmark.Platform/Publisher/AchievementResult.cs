namespace Quenmark.Platform;

/// <summary>An unlock that the service has stored.</summary>
public sealed record AchievementResult(string AchievementId);
