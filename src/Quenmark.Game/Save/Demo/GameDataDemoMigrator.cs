/*
 * Turns the text of a demo save into a new GameData for the full game, or into a failure with a
 * message. Migrate looks at the version in the raw JSON first, then parses the text as GameData,
 * checks the level numbers, and only then converts. Exceptions thrown on that path, from malformed
 * JSON or a version of the wrong type, become the same failed result, so a caller has one kind of
 * answer to handle.
 */
using Newtonsoft.Json.Linq;

namespace Quenmark.Game;

/// <summary>Checks a demo save and makes a full-game record of its lasting progress.</summary>
public static class GameDataDemoMigrator
{
    public const int DemoLastPlayableLevel = 8;
    public const int FullContinuationLevel = 9;
    public const int LegacySaveVersion = 0;

    public static GameDataMigrationResult Migrate(string? sourcePayload)
    {
        if (string.IsNullOrWhiteSpace(sourcePayload))
            return GameDataMigrationResult.Failed("The Demo save is empty.");

        try
        {
            var version = ReadSourceVersion(JObject.Parse(sourcePayload));
            // Any other number is refused before the text is parsed as GameData, so the level
            // checks below run only on the two known versions.
            if (version is not (LegacySaveVersion or GameData.CurrentSaveVersion))
                return GameDataMigrationResult.Failed($"Unsupported Demo save version: {version}.");
            if (GameDataJson.Parse(sourcePayload) is not { } source)
                return GameDataMigrationResult.Failed("The Demo save does not contain game data.");

            return ValidateProgression(source) is { } error
                ? GameDataMigrationResult.Failed(error)
                : GameDataMigrationResult.Succeeded(Convert(source));
        }
        catch (Exception error)
        {
            return GameDataMigrationResult.Failed("The Demo save is malformed: " + error.Message);
        }
    }

    public static string Serialize(GameData data) => GameDataJson.Serialize(data);

    /// <summary>
    /// An absent field means version 0, but a field that holds JSON null or the string "1" is a
    /// token of another type and throws, which Migrate turns into a failure.
    /// </summary>
    private static int ReadSourceVersion(JObject json) => json["SaveVersion"] switch
    {
        null => LegacySaveVersion,
        { Type: JTokenType.Integer } version => (int)version,
        _ => throw new InvalidDataException("SaveVersion must be an integer."),
    };

    private static string? ValidateProgression(GameData source)
    {
        if (source.Level is < 1 or > DemoLastPlayableLevel)
            return $"Demo level {source.Level} is outside the supported range.";
        // HighestLevel may be 9 though Level may not, since 9 marks a finished demo: level 8 with
        // highest 9 passes, level 5 with highest 4 fails.
        if (source.HighestLevel < source.Level || source.HighestLevel > FullContinuationLevel)
            return $"Demo highest level {source.HighestLevel} is inconsistent with level {source.Level}.";
        return null;
    }

    private static bool IsDemoCompleted(GameData source) =>
        source.IsGameClear || source.HighestLevel > DemoLastPlayableLevel;

    /// <summary>
    /// A missing list becomes an empty one, and null or empty entries are dropped before duplicates
    /// are.
    /// </summary>
    private static List<string> NormalizeStrings(List<string>? values) =>
        DataPersistenceManager.Deduplicate((values ?? []).Where(value => !string.IsNullOrEmpty(value)));

    private static GameData Convert(GameData source)
    {
        // A finished demo continues at level 9 even if an earlier level was being replayed. Level
        // 8 with IsGameClear and highest 8 gives 9 and 9, while an unfinished level 5 with highest
        // 7 keeps both numbers.
        var level = IsDemoCompleted(source) ? FullContinuationLevel : source.Level;
        return new GameData
        {
            Level = level,
            HighestLevel = Math.Max(source.HighestLevel, level),
            JustEnterLevel = true,
            CollectionItems = NormalizeStrings(source.CollectionItems),
            CurrentLevelItems = NormalizeStrings(source.CurrentLevelItems),
            NewCollectionItems = NormalizeStrings(source.NewCollectionItems),
            UnlockedTutorials = NormalizeStrings(source.UnlockedTutorials),
            UnreadTutorials = NormalizeStrings(source.UnreadTutorials),
            LevelAccomplishedTime = [.. source.LevelAccomplishedTime ?? []],
            CompleteLevelCountWithoutDying = source.CompleteLevelCountWithoutDying,
            CompleteLevelCountWithoutUsingInspiration = source.CompleteLevelCountWithoutUsingInspiration,
        };
    }
}
