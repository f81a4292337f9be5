/*
 * Checks what the save manager records as levels are played, won, failed and left. Most tests sign
 * in with a chosen level and highest level, call Enter to imitate a level load, then call the
 * manager's event methods directly and compare the written save or the tracked analytics events.
 * Saves, Levels and the session behind them are shared static state, so the order of calls in a
 * test is part of its meaning. The lamp test alone loads real levels, because it needs lamps and
 * switches.
 */
using static Quenmark.Game.Tests.Services;

namespace Quenmark.Game.Tests;

public sealed class ProgressTests
{
    public static TheoryData<string> FirstDeeds => ["card", "pick-up", "switch", "win"];

    [Theory]
    [MemberData(nameof(FirstDeeds))]
    public void AfterNewGameTheFirstThingWorthKeepingMakesARecord(string deed)
    {
        using Play play = SignedIn(2);
        // Dropping the record after sign-in leaves nothing to write, so entering the level must
        // not create a file; the deed has to.
        Saves.ResetGameData(0);
        Enter(play, 1);
        play.Do("expect no-save");

        if (deed == "card")
            Saves.SaveTutorialData([new("walk", EnumTutorialState.UnlockedUnread)]);
        else if (deed == "pick-up")
            Saves.AddCollectionItem("toy");
        else if (deed == "switch")
            Saves.SwitchCharacter(CharacterNameEnum.Kovan);
        else
            Saves.OnLevelWin();

        play.Do(deed switch
        {
            "card" => "expect saved UnreadTutorials walk",
            "pick-up" => "expect saved CurrentLevelItems toy",
            "switch" => "expect saved SwitchedCharacterList Kovan",
            _ => "expect saved CompleteLevelCountWithoutDying 1",
        });
        // A win opens level 2; the other deeds leave the highest level at 1.
        Assert.Equal(deed == "win" ? 2 : 1, play.Written().HighestLevel);

        // The record must share the manager's level times, or they would never reach the file.
        Saves.OnLevelWin();
        // For the win case this is the second win of level 1, and there is still a single time: a
        // repeat does not add an entry.
        Assert.True(Assert.Single(play.Written().LevelAccomplishedTime) > 0);
    }

    /// <summary>
    /// The item is picked up on level 2, the highest one reached, so it waits in CurrentLevelItems.
    /// Winning level 2 moves it to the collection even if the saved level was 1; winning level 1
    /// leaves it waiting.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, false)]
    public void PendingCollectiblesAreGrantedByWinningTheNewestLevel(int savedLevel, int played, bool isGranted)
    {
        using Play play = SignedIn(savedLevel, 2);
        Enter(play, 2);
        Saves.AddCollectionItem("toy");
        Assert.False(Saves.IsCollectionItemCollected("toy", isFullyUnlocked: true));

        Enter(play, played);
        Saves.OnLevelWin();

        GameData written = play.Written();
        Assert.Equal(isGranted, written.CollectionItems.Contains("toy") && written.NewCollectionItems.Contains("toy"));
        Assert.Equal(!isGranted, written.CurrentLevelItems.Contains("toy"));
    }

    [Fact]
    public void ACollectibleOfAnEarlierLevelIsKeptAtOnceAndIsNewUntilSeen()
    {
        using Play play = SignedIn(2);
        // Level 1 lies below the highest level 2, so its item is kept without a win.
        string id = Levels.GetLevelCollectionConfig(1).CollectionItemData[0];
        Enter(play, 1);

        Saves.AddCollectionItem(id);
        Assert.Equal((true, false), (Saves.HasNewCollectionInChapter(1), Saves.HasNewCollectionInChapter(99)));

        // Removes the new mark but not the item, which stays in the collection.
        Saves.RemoveNewCollection(id);
        Assert.False(Saves.HasNewCollectionInChapter(1));
        Assert.Equal([id], play.Written().CollectionItems);
    }

    [Fact]
    public void EachWinIsPostedOnceAndTheEndOnlyAtTheFirstClear()
    {
        using Play play = SignedIn(1);
        int last = Levels.GetLastLevelIndex();
        // The last level is won twice: the first win posts GameEnd after its LevelAccomplished,
        // the second posts LevelAccomplished alone.
        foreach (int level in new[] { 1, last, last })
        {
            Enter(play, level);
            Saves.OnLevelWin();
            Levels.OnLevelWin();
        }

        var events = play.TrackedEvents();
        Assert.Equal(["LevelAccomplished", "LevelAccomplished", "GameEnd", "LevelAccomplished"],
            events.Select(each => each.Name));
        // Names and order are compared exactly, UerID as spelled, so renaming or moving a field
        // fails here.
        Assert.Equal(
            ["TotalGameplayDuration", "LevelName", "LevelGameplayDuration", "UerID", "CurrentTime", "PlayedTime",
                "IsDeveloper"],
            events[2].Fields.Select(field => field.Key));

        GameData written = play.Written();
        // The level stays at the last one while the highest goes one past it, which marks the end
        // as reached.
        Assert.Equal((last, last + 1, true), (written.Level, written.HighestLevel, written.IsGameClear));
        // The list has a place for each level up to the last, though the loop won just level 1 and
        // the last.
        Assert.Equal(last, written.LevelAccomplishedTime.Count);
    }

    [Fact]
    public void ADeathEndsOneStreakAndAHintTheOther()
    {
        using Play play = SignedIn(1);
        Enter(play, 1);
        Saves.OnLevelWin();
        Saves.OnLevelWin();
        Saves.PlayerDeath();
        Saves.OnLevelWin();
        // Two wins, a death and a win: the deathless streak restarts at 1, the hintless one goes
        // on to 3.
        Assert.Equal((1, 3), Streaks());

        GameManager.Instance.GetInspirationManager().OpenInspirationPanel();
        Saves.OnLevelWin();
        // A hint spoils the win that follows it too, so that streak is 0 and not 1, while the
        // deathless one grows to 2.
        Assert.Equal((2, 0), Streaks());

        static (int, int) Streaks() =>
            (Saves.GetCompleteLevelCountWithoutDying(), Saves.GetCompleteLevelCountWithoutUsingInspiration());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void ALevelEnteredAfreshInheritsNothingFromTheOneBefore(int next)
    {
        using Play play = SignedIn(1, 3);
        Enter(play, 1);
        Saves.SetKeyUsed("KEY_1");
        Saves.SetScenePerformanceInteracted("hello");
        // The first failure must report this checkpoint, as type 2 and index 7; the failure in the
        // next level must report 0 and -1.
        Saves.ActiveLevelScriptCheckpoint(7);
        Saves.OnLevelFail();
        Saves.ResetGameData(2);

        Enter(play, next);
        Saves.OnLevelFail();

        Assert.False(Saves.IsKeyUsed("KEY_1") || Saves.IsScenePerformanceInteracted("hello"));
        var events = play.TrackedEvents();
        Assert.Equal(
            [(2, 7), (0, -1)],
            events.Select(each => ((int)each.Fields["CheckPointType"]!, (int)each.Fields["CheckPointIndex"]!)));
        Assert.Equal(
            ["LevelName", "LevelGameplayDuration", "UerID", "CurrentTime", "PlayedTime", "IsDeveloper",
                "CheckPointType", "CheckPointIndex"],
            events[1].Fields.Select(field => field.Key));
        // The file still holds level 1's checkpoint: entering and failing the next level wrote
        // nothing over it.
        Assert.Equal(7, play.Written().CheckPointIndex);
    }

    [Fact]
    public void AnEndedLevelSavesNoCheckpointAndARestartOnTheTitleErasesNothing()
    {
        using Play play = SignedIn(2);
        string before = play.ReadSave();

        // Called before a level is entered, as on the title. Comparing the whole save text at the
        // end also covers this call.
        Saves.OnLevelRestart();
        Enter(play, 1);
        Saves.OnLevelEnd();
        // Both ways of saving a checkpoint are tried after the end of the level, and neither may
        // touch the file.
        Saves.ActiveLevelScriptCheckpoint(1);
        Saves.SaveGame(CheckPointType.Scene, 1);

        Assert.Equal(before, play.ReadSave());
    }

    [Fact]
    public void AGroupedLampStandsForAnyOrAllOfItsGroupAndATrippingOneForNothing()
    {
        using var play = Play.Start("Game_Cpt1_Checkpoints");
        play.Do("until phase CharacterMoving");
        Assert.Equal((true, false), CountsAs("HallLamp"));

        play.Do("operate LeftSwitch");

        // With one lamp of the pair lit and the other dark, either lamp meets both the on and the
        // off requirement, so the two answers are not opposites.
        Assert.Equal((true, true), CountsAs("RightLamp"));
        Assert.Equal((true, true), CountsAs("LeftLamp"));
        Assert.Equal((false, false), CountsAs("HallLamp"));

        play.Do("start Game_Cpt1_Fittings \n until phase CharacterMoving");
        play.Find<ReceiverLight>("BedLamp").Switch(aIsMuted: true);
        play.Find<ReceiverLight>("TimedLamp").Switch(aIsMuted: true);
        // Right after the two lamps are switched HallLamp counts as neither on nor off; the wait
        // below ends once it counts as off.
        Assert.Equal((false, false), CountsAs("HallLamp"));
        play.Until(() => CountsAs("HallLamp") == (false, true));

        (bool On, bool Off) CountsAs(string lamp) => (
            Saves.IsLightMeetingRequirement(play.Find<ReceiverLight>(lamp), isEnable: true),
            Saves.IsLightMeetingRequirement(play.Find<ReceiverLight>(lamp), isEnable: false));
    }

    /// <summary>Tells the save manager what a load of that level would, without the level.</summary>
    private static void Enter(Play play, int level)
    {
        // The previous level is ended first, and the index is set before StartLoadGame so that the
        // load concerns the new level. Callers rely on this order when they check what is carried
        // over.
        Saves.OnLevelEnd();
        Levels.SetCurrentLevelIndex(level);
        Saves.StartLoadGame();
        play.Frames(2);
    }
}
