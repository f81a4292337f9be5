/*
 * Keeps no state: a success is logged as information with the achievement's id, and a failure as
 * an error with its id, code and message.
 */
namespace Quenmark.Game;

/// <summary>Logs what the publisher's service made of each unlock.</summary>
public sealed class AchievementCallback : IAchievementListener
{
    public void OnAchievementSuccess(int code, AchievementResult result) =>
        Log.Info("[ZuntSDK]AchievementSuccess AchievementId:" + result.AchievementId);

    public void OnAchievementFailure(string achievementId, int errorCode, string errorMessage) =>
        Log.Error(
            $"[ZuntSDK]AchievementFailure AchievementId:{achievementId} errorCode:{errorCode} errorMsg:{errorMessage}");
}
