/*
 * Holds text values in memory, ordered by key, and mirrors them to a JSON file in the data folder.
 * Read fills the dictionary while the service is constructed; from then on getting and setting
 * touch memory only, and a real change raises a flag. Save writes the whole dictionary when that
 * flag is up, at the end of a frame, at shutdown or on request.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quenmark.Platform;

/// <summary>Small values kept across runs. Changes are written at the end of their frame.</summary>
public sealed class Preferences : Service<Preferences>
{
    public const string FileName = "Preferences.json";

    private readonly SortedDictionary<string, string> m_values = Read();
    private bool m_isChanged;

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    public static string GetString(string key, string fallback = "") =>
        Current.m_values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // A missing key reads as null, so its first write counts as a change. Writing the same
        // text again leaves the flag as it was and causes no file write.
        Current.m_isChanged |= Current.m_values.GetValueOrDefault(key) != value;
        Current.m_values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The operator does not short-circuit, so Remove runs even when the flag is already up.
    /// </summary>
    public static void Delete(string key) => Current.m_isChanged |= Current.m_values.Remove(key);

    /// <summary>Writes the changes now; a failure is logged and answers false.</summary>
    public static bool Save()
    {
        if (!Current.m_isChanged)
            return true;

        // Lowered before the write, so a failing disk is not tried again every frame; the values
        // stay in memory and go out with the next change.
        Current.m_isChanged = false;
        var json = new JsonObject();
        foreach ((string key, string value) in Current.m_values)
            json[key] = value;

        try
        {
            AtomicFile.WriteText(FilePath, json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences] Could not write {FilePath}: {exception.Message}");
            return false;
        }
    }

    protected internal override void OnStage(FrameStage stage)
    {
        if (stage == FrameStage.EndOfFrame)
            Save();
    }

    protected internal override void OnShutdown() => Save();

    private static SortedDictionary<string, string> Read()
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(FilePath))
                return values;

            using var json = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            // A JSON null becomes empty text, while a number or an object makes GetString throw
            // and so rejects the whole file.
            foreach (JsonProperty entry in json.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Warning($"[Preferences] {FilePath} is damaged or unreadable; using the defaults. {exception.Message}");
            // Drops the entries read before the failure, so the result is never part of a file.
            values.Clear();
        }

        return values;
    }
}
