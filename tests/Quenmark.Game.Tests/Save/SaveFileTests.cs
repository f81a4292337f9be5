/*
 * Exercises the save system end to end: what ends up on disk, how it is read back, and what the
 * title menu then offers. Most tests boot and sign in a play, act on the save manager, then
 * compare raw bytes, the parsed record, a returned status or counts of log lines. A few swap the
 * storage for one in memory, one in the preferences or one that fails on purpose. Tests that
 * provoke a failure register the expected log text with Log.Allow before the step that causes it.
 */
using System.Text;
using Newtonsoft.Json;
using static Quenmark.Game.Tests.Services;

namespace Quenmark.Game.Tests;

public sealed class SaveFileTests
{
    /// <summary>
    /// The complete text a reset to level 2 must produce. ReplaceLineEndings joins the source lines
    /// into one, so member order, spacing and number format are all part of the comparison.
    /// </summary>
    private static readonly string s_levelTwo = """
        {"SaveVersion":1,"Level":2,"HighestLevel":2,"IsGameClear":false,"CollectionItems":[],"CurrentLevelItems":[],
        "NewCollectionItems":[],"JustEnterLevel":true,"LevelScriptCheckpoint":[],"ActivedSceneCheckpoint":[],
        "EnabledSceneCheckpoint":[],"UsedItemList":[],"PlayerPosition":{"x":0.0,"y":0.0,"z":0.0},
        "PlayerBuildingFloor":-1,"SelectedPlayer":0,"MultiplePlayersPostion":{},"MultiplePlayersBuildingFloor":{},
        "InteractedItemIdList":[],"TriggeredDialogueIdList":[],"CompletedScenePerformanceIds":[],"ReceiverData":{},
        "SwitchData":{},"CheckPointType":0,"CheckPointIndex":-1,"SwitchedCharacterList":[],"UsedKeyList":[],
        "InteractedScenePerformanceIds":[],"LevelAccomplishedTime":[],"UnlockedTutorials":[],"UnreadTutorials":[],
        "CompleteLevelCountWithoutDying":0,"CompleteLevelCountWithoutUsingInspiration":0}
        """.ReplaceLineEndings("");

    /// <summary>
    /// Worked out on each access from App.DataFolder, and read by the tests only after a play has
    /// booted.
    /// </summary>
    private static string SavePath => Path.Combine(App.DataFolder, "SaveData", "player1QuenmarkGameDataKey.sav");

    [Fact]
    public void TheFileHasItsFixedNameAndBytes()
    {
        using Play play = SignedIn();

        // The reset writes at once: the three bytes of the UTF-8 byte order mark, then the text
        // with no line end after it.
        Saves.ResetGameData(2);
        Assert.Equal([0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(s_levelTwo)], File.ReadAllBytes(SavePath));

        // Level 0 does not remove the file. It leaves one holding just the byte order mark, so an
        // empty save is three bytes long.
        Saves.ResetGameData(0);
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void ALevelsStateSurvivesTheTripThroughText()
    {
        // Fills the members whose text form is easiest to get wrong: dictionaries keyed by number,
        // enum values, a key outside ASCII, a string shaped like a date, and 0.1f, which has no
        // exact binary form.
        var record = new GameData
        {
            MultiplePlayersPostion = { [0] = new Vector3(1.5f, 0, -3.25f) },
            MultiplePlayersBuildingFloor = { [0] = BuildingFloorEnum.SecondFloor },
            ReceiverData = { ["灯"] = new GameDataReceiver { isEnabledState = true } },
            SwitchData = { ["Switch"] = new GameDataSwitch { ArtState = IntProp.PropState.Timed } },
            ActivedSceneCheckpoint = [3, 1],
            UsedKeyList = ["2026-01-01T00:00:00Z"],
            LevelAccomplishedTime = [0.1f],
        };

        string text = GameDataJson.Serialize(record);

        // Number keys become quoted strings, the enum is written as its number (SecondFloor as 1),
        // and whole floats keep their ".0".
        Assert.Contains("""Postion":{"0":{"x":1.5,"y":0.0,"z":-3.25}},"MultiplePlayersBuildingFloor":{"0":1}""", text);
        // The key is written as it is, not as an escape sequence, and a rotation nobody set is
        // four zeros, not the identity with w = 1.
        Assert.Contains(
            """灯":{"isEnabledState":true,"PivotRotationTarget":{"x":0.0,"y":0.0,"z":0.0,"w":0.0}}""", text);
        // Comparing the two texts covers the whole record: a filled member lost in reading would
        // come back with its default and change the second text.
        Assert.Equal(text, GameDataJson.Serialize(GameDataJson.Parse(text)!));
    }

    [Fact]
    public void ReadingForgivesMissingUnknownAndNullMembers()
    {
        // Four irregularities at once: a name in the wrong case, a member the record does not
        // have, null for a list, and a vector with two members missing.
        GameData record =
            GameDataJson.Parse("""{"level":-4,"Other":[1],"CollectionItems":null,"PlayerPosition":{"x":1}}""")!;
        // Must run on such a partial record without throwing, and leaves Level and PlayerPosition
        // as they were read.
        record.ResetLevelData();

        // The lower-case "level" is matched and -4 is not clamped. The absent CheckPointIndex is
        // -1, not 0, and the absent y and z are 0.
        Assert.Equal((-4, -1, Vector3.UnitX), (record.Level, record.CheckPointIndex, record.PlayerPosition));
        // Assert.Empty also fails on null, so the null list must have become an empty one by now.
        Assert.Empty(record.CollectionItems);
    }

    [Fact]
    public void VectorsAndRotationsAreWrittenAsTheirMembersAndNothingElseIs()
    {
        var converter = new VectorConverter();
        object[] values =
        [
            new Vector2(3, 0.5f), new Vector2Int(2, -1), new Vector3(1, 2, 3), new Vector3Int(1, 2, -3),
            new Vector4(1, 2, 3, 4), Quaternion.Identity,
        ];

        Assert.Equal(
            [
                """{"x":3.0,"y":0.5}""", """{"x":2,"y":-1}""", """{"x":1.0,"y":2.0,"z":3.0}""",
                """{"x":1,"y":2,"z":-3}""", """{"x":1.0,"y":2.0,"z":3.0,"w":4.0}""",
                """{"x":0.0,"y":0.0,"z":0.0,"w":1.0}""",
            ],
            values.Select(value => JsonConvert.SerializeObject(value, converter)));
        // Reading is lenient where writing is exact: the missing y and z become 0 and the unknown
        // w is skipped.
        Assert.Equal(Vector3.UnitX, JsonConvert.DeserializeObject<Vector3>("""{"x":1.0,"w":9}""", converter));
        var writer = new JsonTextWriter(new StringWriter());
        // Calling WriteJson directly, without a serializer choosing the converter, reaches its
        // fallback for a value that is neither vector nor rotation.
        Assert.Equal("Unexpected Error Occurred", Assert.Throws<JsonSerializationException>(
            () => converter.WriteJson(writer, "text", JsonSerializer.CreateDefault())).Message);
    }

    /// <summary>
    /// The rows are text cut inside a name, text cut after a whole value, binary, JSON that is no
    /// object, wrong or null values, a number too large for an int, and a second value after the
    /// record. The string "2" counts as damage too, although Json.NET would by default convert it
    /// to a number.
    /// </summary>
    [Theory]
    [InlineData("""{"Level":2,"HighestLe""")]
    [InlineData("""{"Level":2""")]
    [InlineData("\0\u0001\uFFFDbinary")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"Level":"2"}""")]
    [InlineData("""{"Level":null}""")]
    [InlineData("""{"Level":99999999999}""")]
    [InlineData("""{"PlayerPosition":null}""")]
    [InlineData("""{"Level":2} {}""")]
    public void ADamagedSaveGivesATitleWithoutContinueAndIsLeftAlone(string text)
    {
        using var play = new Play();
        play.Log.Allow("is invalid");
        play.WriteSave(text);

        play.Do("start \n sign-in \n expect not Continue active \n expect NewGame active");

        Assert.Equal(1, play.Log.Count("[DataPersistence] Save key 'player1QuenmarkGameDataKey' is invalid: "));
        // Reaching the title must not rewrite or clear the damaged text.
        Assert.Equal(text, play.ReadSave());
    }

    /// <summary>
    /// The write is stopped at one step per row. The new text takes the save's place with the
    /// rename, so a cut at any of the three earlier steps leaves level 2, and a cut after it finds
    /// level 3 already there.
    /// </summary>
    [Theory]
    [InlineData(AtomicFile.Step.Opened, 2)]
    [InlineData(AtomicFile.Step.HalfWritten, 2)]
    [InlineData(AtomicFile.Step.Flushed, 2)]
    [InlineData(AtomicFile.Step.Renamed, 3)]
    public void AWriteCutOffLeavesTheOldSaveOrTheNew(AtomicFile.Step cut, int level)
    {
        using Play play = SignedIn(2);
        play.Log.Allow("failed");
        // The hook throws at the chosen step and does nothing at the others. The discarded
        // conditional is there because a throw needs an expression to stand in.
        Saves.SetCloudStorage(new PersistentFileStorage("SaveData")
        {
            OnWriteStep = step => _ = step == cut ? throw new IOException("The power went.") : 0,
        });

        Saves.ResetGameData(3);
        // Starting and signing in again reads the file anew, so the level checked next comes from
        // the disk and not from the record in memory.
        play.Do("start \n sign-in");

        Assert.Equal(level, Saves.GetLevelIndex());
        // Whatever the cut write left behind must not block a later one.
        Saves.ResetGameData(1);
        Assert.Equal(1, play.Written().Level);
    }

    [Fact]
    public void AnUnreadableSaveIsNeverWrittenOver()
    {
        using Play play = SignedIn();
        play.Log.Allow("[DataPersistence]");
        // Holds a good save that refuses to be read, so the manager knows only that something may
        // be there.
        var storage = new MemoryStorage { Text = s_levelTwo, CanRead = false };

        Assert.Equal(SaveDataReadStatus.StorageError, Saves.ReadFromStorage(storage, "someone"));
        // Would empty the stored text if it were let through. The manager refuses, because the
        // last read ended in StorageError, and logs that status as the reason.
        Saves.ResetGameData(0);

        Assert.Equal(s_levelTwo, storage.Text);
        Assert.Equal(1, play.Log.Count("because it has not been read (StorageError)"));
    }

    [Fact]
    public void AListenerThatFailsOverAReadIsLoggedAndTheReadStands()
    {
        using Play play = SignedIn(2);
        play.Log.Allow("Save-read listener failed");
        bool isHeard = false;
        // The failing listener is added first, so the second is heard only if the exception is
        // caught for each listener separately.
        Saves.EventCenter.m_onSavingRead.Add(() => throw new InvalidOperationException("The showroom fell over."));
        Saves.EventCenter.m_onSavingRead.Add(() => isHeard = true);

        Saves.ReadUserData(PublisherService.DefaultAccountId);

        Assert.Equal((SaveDataReadStatus.Valid, true), (Saves.CurrentReadStatus, isHeard));
        Assert.Equal(1, play.Log.Count(
            "[DataPersistence] Save-read listener failed: System.InvalidOperationException: The showroom fell over."));
    }

    [Fact]
    public void AFileStorageTellsAFailedReadFromAMissingSave()
    {
        using Play play = SignedIn();
        play.Log.Allow("Read failed");
        var files = new PersistentFileStorage("Elsewhere");

        // A missing save is a successful read of empty text, and deleting one succeeds too.
        // Neither creates the folder.
        Assert.True(files.TryGetString("absent", out string text) && text.Length == 0);
        Assert.False(files.TryGetLastWriteTimeUtc("absent", out _));
        Assert.True(files.TryDelete("absent"));
        Assert.False(Directory.Exists(files.DirectoryPath));

        // The separator is dropped from the key, so "a/b" is stored as "ab" and read back under
        // that name below.
        Assert.True(files.TrySetString("a/b", "é"));
        // Three encodings must read alike: the storage's own, UTF-16 with its byte order mark, and
        // UTF-8 without one.
        File.WriteAllText(files.GetFilePath("wide"), "é", Encoding.Unicode);
        File.WriteAllBytes(files.GetFilePath("plain"), Encoding.UTF8.GetBytes("é"));
        Assert.Equal(["é", "é", "é"], new[] { "ab", "wide", "plain" }.Select(files.GetString));

        // A folder where the file should be makes the read fail without the save being missing, so
        // the result is false.
        Directory.CreateDirectory(files.GetFilePath("folder"));
        Assert.False(files.TryGetString("folder", out _));
        // A single line from this storage in the whole test, so the missing key above was not
        // logged as a failure.
        Assert.Equal(1, play.Log.Count("[PersistentFileStorage] "));
        Assert.Equal(1, play.Log.Count("[PersistentFileStorage] Read failed for key 'folder': "));
    }

    [Fact]
    public void ASaveThatCannotBeReadGivesATitleWithoutContinueAndIsNeverReplaced()
    {
        using var play = new Play();
        play.Log.Allow("Read failed");
        play.Log.Allow("Failed to read save key");
        play.Log.Allow("because it has not been read");
        string path = Path.Combine(play.DataFolder, "SaveData", "player1QuenmarkGameDataKey.sav");
        // Has to exist before sign-in, which reads the save. The inner folder serves as a marker:
        // if it is still there at the end, nothing replaced or cleared the path.
        Directory.CreateDirectory(Path.Combine(path, "in the way"));

        play.Do("start \n sign-in \n expect not Continue active");
        // The new game must be playable although its progress cannot be stored.
        play.Do("choose NewGame \n until scene Game_Cpt1_LV0 within 60 \n carry-on");

        Assert.Equal(SaveDataReadStatus.StorageError, Saves.CurrentReadStatus);
        Assert.True(Directory.Exists(Path.Combine(path, "in the way")));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsLoggedAndNothingClaimsToHaveSaved()
    {
        using Play play = SignedIn();
        play.Log.Allow("failed");
        // A file under the folder's name keeps the folder from being created. This needs SaveData
        // not to exist yet, which is why the play is signed in without a save.
        File.WriteAllText(Path.Combine(App.DataFolder, "SaveData"), "a file in the folder's place");
        int tips = 0;
        Saves.EventCenter.m_onSaving.Add(() => tips++);
        Levels.SetCurrentLevelIndex(1);

        Saves.SaveGame(CheckPointType.LevelScript, 1);

        Assert.False(Saves.UnlockAllLevels(9));
        Assert.Equal(-1, Saves.GrantAllCollections(["a"]));
        Assert.Equal(0, tips);
        // One failed write for each of the three calls above: SaveGame, UnlockAllLevels and
        // GrantAllCollections. The saving event, counted in tips, stays silent for all of them.
        Assert.Equal(3, play.Log.Count("[PersistentFileStorage] Write failed for key '"));
        Assert.True(Saves.HasGameData());

        File.Delete(Path.Combine(App.DataFolder, "SaveData"));
        // Returns 1 because only "b" is new: "a" stayed in memory from the grant that failed to
        // write, the empty name is ignored and the second "b" is a duplicate.
        Assert.Equal(1, Saves.GrantAllCollections(["a", "b", "", "b"]));
        Assert.Equal(1, tips);
    }

    [Fact]
    public void AKeyCannotLeaveTheFolderAndThePreferencesCanHoldASaveToo()
    {
        using Play play = SignedIn();
        var files = new PersistentFileStorage("SaveData");
        // The parts that climb out of the folder are removed, so even "../../key" ends up directly
        // inside it.
        Assert.Equal(files.DirectoryPath, Path.GetDirectoryName(Path.GetFullPath(files.GetFilePath("../../key"))));

        Saves.ReadFromStorage(new PlayerPrefsStorage(), "someone");
        Saves.ResetGameData(2);
        play.Boot();

        // A new storage object after a reboot, so the save must have come from the preferences
        // themselves.
        Assert.Equal(SaveDataReadStatus.Valid, Saves.ReadFromStorage(new PlayerPrefsStorage(), "someone"));
    }

    [Fact]
    public async Task NothingIsWrittenBackAfterADeletion()
    {
        using Play play = SignedIn(2);

        Assert.True(await Saves.DeleteCurrentSaveAsync());
        // Both calls would normally lead to a write. After the deletion they must not bring the
        // file back.
        Saves.AddCollectionItem("a");
        Saves.SaveGame(CheckPointType.LevelScript, 1);
        Assert.False(File.Exists(SavePath));

        // An explicit reset starts a new save, and from then on writing works again.
        Saves.ResetGameData(1);
        Assert.Equal(1, play.Written().HighestLevel);
    }
}
