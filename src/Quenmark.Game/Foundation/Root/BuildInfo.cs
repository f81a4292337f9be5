/*
 * Reads the build's packaging record from an embedded JSON text and caches it on the first use of
 * Current. FromJson falls back to a record holding just the application's version when the text is
 * blank, malformed or fails validation, so its callers get an object rather than null.
 */
using Newtonsoft.Json;

namespace Quenmark.Game;

/// <summary>What the packaging step recorded about this build. The field names are the JSON members.</summary>
public sealed class BuildInfo
{
    public const string ResourceName = "QuenmarkBuildInfo";

    /// <summary>
    /// JSON without this member keeps the initial 1 and so passes the schema test in FromJson.
    /// </summary>
    public int schemaVersion = 1;
    public bool isCi;
    public string? version;
    public string? buildNumber;
    public string? gitCommit;
    public string? gitBranch;
    public string? ciRunNumber;
    public string? ciRunId;
    public string? ciRunAttempt;
    public string? workflow;
    public string? target;
    public string? buildProfile;
    public string[] channels = [];
    public string? builtAtUtc;

    private static BuildInfo? s_current;

    public static BuildInfo Current => s_current ??= Load();

    /// <summary>
    /// Version 1.4.0 with build number 27 gives 1.4.0+build.27; a blank build number leaves 1.4.0.
    /// </summary>
    [JsonIgnore]
    public string? PackageVersion =>
        string.IsNullOrWhiteSpace(buildNumber) ? version : $"{version}+build.{buildNumber}";

    public static BuildInfo Load() => FromJson(ContentFiles.ReadText(ResourceName + ".json"));

    public static BuildInfo FromJson(string? json)
    {
        // Blank text goes straight to the fallback without a warning.
        if (!string.IsNullOrWhiteSpace(json))
        {
            try
            {
                BuildInfo? info = JsonConvert.DeserializeObject<BuildInfo>(json);
                if (info is { schemaVersion: 1 } && !string.IsNullOrWhiteSpace(info.version))
                    return info;

                Log.Warning("[BuildInfo] Embedded build information has an unsupported schema or missing version.");
            }
            catch (JsonException error)
            {
                Log.Warning("[BuildInfo] Could not read embedded build information: " + error.Message);
            }
        }

        return new BuildInfo { version = App.Version };
    }

    /// <summary>
    /// Only drops the cache; the next read of Current loads the record again.
    /// </summary>
    [StaticReset]
    public static void ResetCache() => s_current = null;
}
