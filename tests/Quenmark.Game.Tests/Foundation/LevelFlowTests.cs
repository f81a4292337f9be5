/*
 * Checks how LevelManager moves between scenes and what a move does to the save, the level clock,
 * conversations and prompt bars. A request starts a fade and a scene change, and further requests
 * are ignored while IsChangingScene holds. The tests therefore make a request, act or wait during
 * the change, and then look at the scene that came of it.
 */
namespace Quenmark.Game.Tests;

public sealed class LevelFlowTests : StoryFixture
{
    private static DataPersistenceManager Saves => GameManager.Instance.GetDataPersistenceManager();

    [Fact]
    public void TheFirstSceneChangeWinsAndLaterOnesLeaveTheSaveAlone()
    {
        int ends = 0;
        Levels.GetEventCenter().m_onLevelEnd.Add(() => ends++);
        RunFlow("Save");

        // The first retry begins the change, and the six requests after it must do nothing.
        // RestartGame among them would otherwise clear script checkpoint 7, which the Save flow
        // has set.
        Levels.RetryLevel();
        Levels.RetryLevel();
        Levels.RestartGame();
        Levels.LoadCutScene("Title");
        Levels.GoNextLevel();
        Levels.GoTargetLevel(0);
        Levels.LoadGame();
        Play.Until(() => !Levels.IsChangingScene);

        Play.Do("expect scene Game_Cpt1_Story\nexpect tracked RetryLevel 1");
        Assert.Equal((1, true), (ends, Saves.IsLevelScriptCheckpointActive(7)));
    }

    [Fact]
    public void ARequestDuringTheFadeInWorksAndARestartOnTheTitleKeepsTheSave()
    {
        RunFlow("Save");
        Levels.RetryLevel();
        Play.Until(() => !Levels.IsChangingScene);
        // The new scene is in but still fading, and requests are accepted again.
        Play.Seconds(0.5);

        Levels.RestartGame();
        Play.Do("until scene Title");
        Assert.False(Saves.IsLevelScriptCheckpointActive(7));

        // Made on the title, a restart must neither remove the save nor move its level index from
        // 1.
        Levels.RestartGame();
        Assert.Equal((true, 1), (Saves.HasGameData(), Saves.GetLevelIndex()));
    }

    [Fact]
    public void ALevelShowsItsNameWhenEnteredAfreshAndKeepsItsClockThroughARetry()
    {
        const string Title = "text \"Level Name/Game_Cpt1_Story\"";
        Levels.GoTargetLevel(0);
        Play.Do("until scene Title");
        Levels.GoNextLevel();
        Play.Do($"until scene Game_Cpt1_Story\nuntil {Title}\nuntil phase CharacterMoving");
        RunFlow("Save");
        float played = Levels.GetLevelGameplayDuration();

        Levels.RetryLevel();
        Play.Until(() => !Levels.IsChangingScene);
        Play.Do($"wait 1\nexpect not {Title}");
        // A clock reset by the retry would start again below the earlier value; the 4 seconds
        // leave room for the fade and the wait.
        Assert.InRange(Levels.GetLevelGameplayDuration(), played, played + 4);
    }

    /// <summary>By name, so that a level added to the game moves nothing here; the fixture takes the first level's place.
    /// </summary>
    [Theory]
    [InlineData("Title", "Game_Cpt1_Story", false, 0)]
    [InlineData("Game_Cpt1_LV8", "Game_Cpt2_LV1", true, 1)]
    [InlineData("Game_Cpt4_LV3", "PostGame", true, 4)]
    [InlineData("PostGame", null, false, 4)]
    public void NextLeadsFromTheTitleThroughTheLevelsToThePostGameScene(
        string from, string? to, bool isLevel, int chapter)
    {
        List<string> scenes = [.. Scenes.BuildList];
        // Puts the manager in the named scene's place without playing up to it. From PostGame
        // nothing follows, so no change begins and the index has to stay where it is.
        Levels.SetCurrentLevelIndex(scenes.IndexOf(from));
        Assert.Equal((isLevel, chapter), (Levels.IsInLevel(), Levels.GetChapterConfig().ChapterIndex));

        Levels.GoNextLevel();
        Assert.Equal(to != null, Levels.IsChangingScene);
        Play.Until(() => Levels.GetLevelIndex() == scenes.IndexOf(to ?? from));
    }

    [Fact]
    public void ACutSceneIsNoLevel()
    {
        bool hasStarted = false;
        Levels.GetEventCenter().m_onLevelStart.Add(() => hasStarted = true);
        Say("Talk");

        // Title is scene 0, yet the level index must stay at 1 and no level start may be raised.
        Levels.LoadCutScene("Title");
        Play.Do("until scene Title\nwait 3\nexpect not talking");
        Assert.Equal((1, false), (Levels.GetLevelIndex(), hasStarted));
    }

    [Fact]
    public void TheLightRecorderGroupsByFloorOrByBed()
    {
        LightRecorderManager recorder = Play.Find<LightRecorderManager>("World");
        ReceiverLight lamp = Play.Find<ReceiverLight>("Lamp");
        Bed bed = Play.Find<Bed>("Bed");

        // The lights are grouped when a level starts, so each change of mode needs a StartLevel()
        // after it.
        recorder.m_configMode = LightConfigMode.Floor;
        recorder.m_floorDataFloor1.FloorGameObject = Play.Find("Floor1");
        Levels.StartLevel();
        Assert.Equal([lamp], recorder.GetFloorLights(0));
        Assert.Equal("UI/FloorNameFloor1", recorder.GetLightRecorderFloorData(0)!.FloorName);

        recorder.m_configMode = LightConfigMode.CharacterBed;
        // Empty places are allowed, and a bed listed twice must not count its lamp twice.
        recorder.m_characterBedList = [null, bed, null, bed];
        Levels.StartLevel();
        Assert.Equal([lamp], recorder.GetCharacterLights(CharacterNameEnum.Kovan));
        Assert.Equal(1, recorder.GetEnabledLightCount());
    }

    [Fact]
    public void AConversationBegunUnderTheFadeEndsWithItsLevelAndUpsetsNoPromptBar()
    {
        // The change comes first, so that the talk begins under the fade and the end of the level
        // has to close it.
        Levels.GoTargetLevel(0);
        Say("Talk");

        Play.Do("until scene Title\nwait 0.1\nexpect not talking\nexpect not log \"hide group error\"");
        Assert.NotEqual(EnumButtonHudUser.Dialogue, GameManager.Instance.UIManager.ButtonHudHelper.GetCurrentUser());
    }

    [Fact]
    public void TheOverviewKeyUnderTheFadeLeavesNoPromptBarBehind()
    {
        Levels.GoTargetLevel(0);

        // The first Tab falls 0.3 seconds into the fade, the second still before the title
        // arrives.
        Play.Do("wait 0.3\npress Tab\nwait 1\nexpect not panel ButtonHud");
        Play.Do("press Tab\nuntil scene Title\nwait 0.1\nexpect not log \"hide group error\"");
    }
}
