/*
 * Signs the player in, prepares saves, and checks what the game has written or sent to its
 * publisher. GivenSave and Device act before `start`, as they write a file or change Play.Setup,
 * while SignIn and OfferDemoSave need a running game. WriteSave works out its paths from the data
 * folder and the edition, so it needs no game; ReadSave asks the running persistence manager for
 * its folder and key. Saved and NoSave go through ReadSave on each call, and so see the file as it
 * is at that moment.
 */
using System.Text.Json.Nodes;

namespace Quenmark.Tool;

/// <summary>
/// Signing in, and what the game has left on disk: the save, tracked events, achievements and settings.
/// </summary>
public static class SaveVerbs
{
    private static DataPersistenceManager Saves => GameManager.Instance.GetDataPersistenceManager();

    [Verb("sign-in", "Waits out the splash and signs in if the title asks; ends at the game's buttons.")]
    public static void SignIn(this Play play)
    {
        play.Until(() =>
            Scenes.Find<UIStartPanel>() != null && !play.Find("StartPanel/Mask").ActiveSelf && !IsCovered());
        // Whether signing in is needed can be read only now that the mask and the loading panel
        // are gone. An inactive Login means that the title does not ask, and the step is left out.
        if (play.Find("StartPanel/Login").ActiveSelf)
            play.Do(DefineHelper.IsChineseVersion ? "choose StoreSignIn" : "choose SignIn");

        // Signing in may bring the loading panel back, so it is tested again. ActiveInHierarchy
        // also demands that the parents of the buttons are active.
        play.Until(() => play.Find("StartPanel/GameButtons").ActiveInHierarchy && !IsCovered());
        play.Frames(2);
    }

    /// <summary>
    /// The highest level is never below the current one: `given-save 5` and `given-save 5 3` both
    /// store 5 as the highest, `given-save 5 9` stores 9.
    /// </summary>
    [Verb("given-save LEVEL [HIGHEST]",
        "Before `start`: leaves the save of a player who has come as far as that build index.")]
    public static void GivenSave(this Play play, int level, int highest = 0) =>
        play.WriteSave(GameDataJson.Serialize(new GameData { Level = level, HighestLevel = Math.Max(level, highest) }));

    /// <summary>
    /// Only the last part of a path is kept, so `a/b` becomes Device-b and the name stays a single
    /// folder name.
    /// </summary>
    [Verb("device NAME", "Moves to another of the player's devices for the next `start`; they share one cloud.")]
    public static void Device(this Play play, string name) =>
        play.Setup = play.Setup with { Device = "Device-" + Path.GetFileName(name) };

    [Verb("offer-demo-save", "Right after `start`: stands in for the desktop store, which hands on the demo's save.")]
    public static void OfferDemoSave(this Play play)
    {
        // Straight after `start` the persistence may not be ready yet, and the offer is held back
        // until it is.
        play.Until(() => Saves.IsPersistenceReady);
        GameManager.Instance.OfferDemoSavesFrom(
            new SteamAutoCloudDemoSaveMigrationProvider(new PersistentFileStorage("DemoSaveData")));
    }

    [Verb("preset NUMBER", "Chooses a graphics preset, from 0 for Low to 3 for Very high.")]
    public static void ChoosePreset(this Play play, int preset) =>
        Assets.Load<SettingsStore>("Settings")!.FindActive<int>("graphicQuality")!.Value = preset;

    /// <summary>
    /// Puts a text where the edition will look for the save, whether it starts on the title or in a level.
    /// </summary>
    public static void WriteSave(this Play play, string text)
    {
        string folder = Path.Combine(play.DataFolder, play.Setup.Edition == "demo" ? "DemoSaveData" : "SaveData");
        // The same text goes under two keys, that of no user and that of the default account,
        // because the key the game reads depends on who is signed in.
        foreach (string? user in new[] { null, PublisherService.DefaultAccountId })
            AtomicFile.WriteText(
                Path.Combine(folder, DataPersistenceManager.KeyOf(user) + PersistentFileStorage.FileExtension), text);
    }

    /// <summary>The text of the running game's save file; empty when there is none.</summary>
    public static string ReadSave(this Play play)
    {
        // The folder and the key come from the running game, so the path follows the current user
        // and edition.
        string path =
            Path.Combine(Saves.LocalSaveDirectory, Saves.CurrentDataKey + PersistentFileStorage.FileExtension);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    /// <summary>Every event tracked in this data folder, oldest first, as its name and its fields.</summary>
    public static List<(string Name, JsonObject Fields)> TrackedEvents(this Play play) =>
    [
        .. (File.Exists(PublisherService.Current.EventsPath) ? File.ReadAllLines(
            PublisherService.Current.EventsPath) : [])
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => ((string)line["name"]!, line["fields"]!.AsObject())),
    ];

    [Check("saved FIELD VALUE", "The save file's field has that value or, being a list, holds it.")]
    internal static Finding Saved(Play play, string field, string value)
    {
        // The pattern asks for at least one character, so an absent or empty file ends here and is
        // never given to the JSON parser.
        if (play.ReadSave() is not [_, ..] text)
            return new(false, "no save");

        // A field that is absent or null throws and does not merely answer false, so a mistyped
        // name cannot pass under `not`.
        JsonNode found = JsonNode.Parse(text)![field] ?? throw new PlayFailure($"a save has no field {field}.");
        // A single value is treated as a list of one, and the comparison is made on text: `saved
        // Level 3` matches the number 3, and for a list holding 1 and 2 the value 2 matches.
        IEnumerable<JsonNode?> values = found is JsonArray list ? list : new[] { found };
        return new(values.Any(each => $"{each}" == value), found.ToJsonString());
    }

    [Check("no-save", "The save file is absent or empty.")]
    internal static Finding NoSave(Play play) => new(play.ReadSave() == "", "a save");

    [Check("checkpoint INDEX", "That checkpoint of the level has been reached.")]
    internal static Finding Checkpoint(Play play, int index) =>
        new(Saves.IsSceneCheckpointActived(index),
            $"the checkpoints [{string.Join(", ", Saves.GetGameData()?.ActivedSceneCheckpoint ?? [])}]");

    /// <summary>
    /// A negative number of times, the default, asks for at least one event; `tracked EVENT 0`
    /// holds only when none was sent.
    /// </summary>
    [Check("tracked EVENT [TIMES]", "The publisher has been sent that event: at least once, or exactly so often.")]
    internal static Finding Tracked(Play play, string name, int times = -1)
    {
        int count = play.TrackedEvents().Count(tracked => tracked.Name == name);
        return new(times < 0 ? count > 0 : count == times, $"it {count} times");
    }

    [Check("achievement ID", "The signed-in player has it; only the regional and censored editions send any.")]
    internal static Finding Achievement(Play play, string id)
    {
        // With no service or nobody signed in the list is empty, so the check answers false and
        // does not throw.
        IReadOnlyList<string> unlocked =
            PublisherService.Current is { Profile: not null } service ? service.Achievements.Unlocked : [];
        return new(unlocked.Contains(id), $"[{string.Join(", ", unlocked)}]");
    }

    /// <summary>
    /// Each kind of setting is turned into text before it is compared. An option stores an index,
    /// which is looked up among its labels; an index outside them gives null, which matches no
    /// value. A missing setting, or one with another kind of connection, reaches the last arm and
    /// throws.
    /// </summary>
    [Check("setting ID VALUE", "The setting has that value: an option's label, true or false, or a number.")]
    internal static Finding Setting(Play play, string id, string value) => Finding.Equal(
        Assets.Load<SettingsStore>("Settings")?.Find(id)?.Connection switch
        {
            OptionConnection option => option.GetOptionLabels().ElementAtOrDefault(option.Get()),
            Connection<bool> toggle => toggle.Get() ? "true" : "false",
            Connection<float> amount => $"{amount.Get()}",
            _ => throw new PlayFailure($"there is no setting {id}."),
        },
        value);

    /// <summary>
    /// The title's objects can be active while the loading panel still lies over them, which is why
    /// both waits in SignIn ask for this as well.
    /// </summary>
    private static bool IsCovered() => GameManager.Instance.UIManager.IsPanelExist(UINameEnum.Loading);
}
