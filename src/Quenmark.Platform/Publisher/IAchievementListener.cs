/*
 * Each unlock request ends in at most one of these calls, and a hanging one in neither.
 */
namespace Quenmark.Platform;

/// <summary>Hears how each unlock went.</summary>
public interface IAchievementListener
{
    void OnAchievementSuccess(int code, AchievementResult result);

    void OnAchievementFailure(string achievementId, int errorCode, string errorMessage);
}
