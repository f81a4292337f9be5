/*
 * Builds the tracked events and hands them to the publisher's service. Each Log method goes
 * through Track, which adds the common fields to the caller's dictionary, copies it into one with
 * object values, appends the integers and sends the result. Nothing is added or sent while
 * m_isEnable is false.
 */
using Newtonsoft.Json;

namespace Quenmark.Game;

using EventFields = System.Collections.Generic.OrderedDictionary<string, string?>;

// The four tracked events. Field names and their order are what the publisher's reports expect.
public sealed partial class YorrinSDKWrapper
{
    public static void RecordTime(EventFields fields)
    {
        var now = new DateTimeOffset(Time.UtcNow).ToLocalTime();
        fields.Add("CurrentTime", AnalyticsText.LocalTime(now));
        fields.Add("PlayedTime", AnalyticsText.Duration(Time.Real));
    }

    public static void RecordDeveloperMode(EventFields fields) =>
        fields.Add("IsDeveloper", App.IsDevelopmentBuild ? "True" : "False");

    public static OrderedDictionary<string, object?> YorrinEventDictionaryToZuntEventDictionary(EventFields fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Key, (object?)field.Value)));

    /// <summary>
    /// Integers keep their type instead of becoming text. Add throws if a key is already among the
    /// converted fields.
    /// </summary>
    public static void EventIntDictionaryInsertToZuntEventDictionary(
        OrderedDictionary<string, int> integers, OrderedDictionary<string, object?> converted)
    {
        foreach (var (key, value) in integers)
            converted.Add(key, value);
    }

    /// <summary>
    /// Strips the braces from the serialized integers and puts the rest just after the opening
    /// brace: a=1 inserted into {"b":"2"} gives {"a":1,"b":"2"}.
    /// </summary>
    public static string EventIntDictionaryInsertToEventJson(
        OrderedDictionary<string, int> integers, string eventJson) =>
        eventJson.Insert(1, JsonConvert.SerializeObject(integers)[1..^1] + ",");

    public void LogRetryEvent(EventFields fields) => Track("RetryLevel", fields, []);

    public void LogLevelAccomplishedEvent(EventFields fields) => Track("LevelAccomplished", fields, []);

    public void LogGameEndEvent(EventFields fields) => Track("GameEnd", fields, []);

    public void LogActiveCheckPoint(OrderedDictionary<string, int> integers, EventFields fields) =>
        Track("ActivateCheckPoint", fields, integers);

    /// <summary>
    /// Changes the caller's dictionary. Add throws on a key already present, so a dictionary that
    /// has been through here cannot be logged again.
    /// </summary>
    public void RecordCommon(EventFields fields)
    {
        if (!m_isEnable)
            return;

        fields.Add("UerID", GetUserID());
        RecordTime(fields);
        RecordDeveloperMode(fields);
    }

    private void Track(string name, EventFields fields, OrderedDictionary<string, int> integers)
    {
        if (!m_isEnable)
            return;

        RecordCommon(fields);
        var converted = YorrinEventDictionaryToZuntEventDictionary(fields);
        EventIntDictionaryInsertToZuntEventDictionary(integers, converted);
        Sdk.Track(name, converted);
    }
}
