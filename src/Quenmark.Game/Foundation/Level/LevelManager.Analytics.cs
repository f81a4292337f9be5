/*
 * Builds each analytics event by passing a field dictionary through WithLevelInformation, which
 * adds the scene name and play time before the publisher gets it. Play time is measured from
 * m_lastLoadSceneTime, which OnSceneLoaded stamps when the level index changes.
 */
namespace Quenmark.Game;

// The level's play time and the analytics events that report it.
public sealed partial class LevelManager
{
    private const float NeverLoaded = -1;

    private float m_lastLoadSceneTime = NeverLoaded;

    /// <summary>Seconds of game time since the level was first entered; a retry does not restart it.</summary>
    public float GetLevelGameplayDuration() => Time.Now - m_lastLoadSceneTime;

    /// <summary>
    /// Moves the start back instead of storing the duration: at time 100, a duration of 30 sets the
    /// start to 70, and the count runs on from 30.
    /// </summary>
    public void SetLevelGameplayDuration(float duration) => m_lastLoadSceneTime = Time.Now - duration;

    public void YorrinSDKPostRetryLevelEvent() => publisher.LogRetryEvent(WithLevelInformation([]));

    public void YorrinSDKPostLevelAccomplishedEvent() => publisher.LogLevelAccomplishedEvent(WithLevelInformation([]));

    public void YorrinSDKPostGameEndEvent()
    {
        string total = AnalyticsText.Duration(Game.GetDataPersistenceManager().GetTotalGameplayDuration());
        publisher.LogGameEndEvent(WithLevelInformation(new() { ["TotalGameplayDuration"] = total }));
    }

    public void RecordLevelInformation(OrderedDictionary<string, string?> eventDictionary)
    {
        eventDictionary["LevelName"] = Scenes.ActiveName;
        // Without a stamped start there is no duration to compute, so a fixed word is sent.
        eventDictionary["LevelGameplayDuration"] =
            m_lastLoadSceneTime == NeverLoaded ? "FirstLevel" : AnalyticsText.Duration(GetLevelGameplayDuration());
    }

    private OrderedDictionary<string, string?> WithLevelInformation(OrderedDictionary<string, string?> fields)
    {
        RecordLevelInformation(fields);
        return fields;
    }
}
