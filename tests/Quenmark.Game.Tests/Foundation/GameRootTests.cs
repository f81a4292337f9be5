/*
 * Checks what surrounds a level: chapter configuration, build information, editions and input
 * devices. Each test starts its own play in the scene Empty and disposes of it at the end. The
 * device tests switch and press by play commands, then look at what the managers report or
 * announce.
 */
namespace Quenmark.Game.Tests;

public sealed class GameRootTests
{
    [Fact]
    public void ChaptersComeFromTheSceneNames()
    {
        using var play = Play.Start("Empty");
        var manager = new ConfigManager();
        CommonConfig config = manager.GetCommonConfig();
        config.ChapterConfig = [new(), new(), new(), new(), new()];

        // A build index is the place in this list, while a level index counts only the names
        // accepted as levels. Game_Cpt2_LV0 stands at place 4 but is level 2, since Title and
        // CutScene are passed over. Both gym names fall to chapter 3; Game_Cpt1, Game_Cpt1_LV0_B,
        // Game_XCpt1_LV0 and Game_Cpt7_LV0 get no level index.
        manager.InitializeChapterConfiguration(
        [
            "Title", "Game_Cpt1_LV0", "Game_Cpt1_LV1", "CutScene", "Game_Cpt2_LV0", "Game_Cpt1", "Game_Cpt1_LV0_B",
            "Game_XCpt1_LV0", "Game_Cpt7_LV0", "GymBenchmarking_A", "OldGymBenchmarking_B", "Game_Cpt4_LV0",
        ]);

        Assert.Equal(
            [(0, 0, 0, 0), (1, 2, 0, 1), (4, 4, 2, 2), (9, 10, 3, 4), (11, 11, 5, 5)],
            config.ChapterConfig.Select(
                c => (c.MinLevelBuildIndex, c.MaxLevelBuildIndex, c.MinLevelIndex, c.MaxLevelIndex)));
        Assert.Equal(5, config.ChapterCount);
        Assert.Equal(["Level Name/Game_Cpt2_LV0"], config.ChapterConfig[2].LevelNameKey);
        // Game_Cpt7_LV0 alone names a chapter beyond the five entries, hence one message.
        Assert.Equal(1, play.Log.Count("Chapter config.Index was out of range"));
    }

    /// <summary>
    /// A null version stands for the application's own. Schema 2 and cut-off JSON cost one warning
    /// each, blank text none.
    /// </summary>
    [Theory]
    [InlineData("""{ "version": "1.2.0", "buildNumber": "17" }""", "1.2.0+build.17", 0)]
    [InlineData("""{ "schemaVersion": 2, "version": "1.2.0" }""", null, 1)]
    [InlineData("""{ "version": """, null, 1)]
    [InlineData(" ", null, 0)]
    public void BuildInformationFallsBackOnTheApplicationsVersion(string json, string? version, int warnings)
    {
        using var play = Play.Start("Empty");

        Assert.Equal(version ?? App.Version, BuildInfo.FromJson(json).PackageVersion);
        Assert.Equal(warnings, play.Log.Count("[BuildInfo]"));
    }

    [Theory]
    [InlineData("standard", "English (United States)", 3)]
    [InlineData("regional", "Chinese (Simplified)", 1)]
    [InlineData("censored", "Censored Chinese", 1)]
    public void TheEditionDecidesTheLanguagesAndWhatIsCensored(string edition, string language, int enabled)
    {
        using var play = Play.Start("Empty", new PlaySetup { Edition = edition });
        Entity plain = new Entity("Plain").Add(new HideGameobjectInCensoredMode()).Entity;
        Entity standIn = new Entity("StandIn").Add(new HideGameobjectInCensoredMode { m_isReverted = true }).Entity;
        var inner = new Entity("Inner", standIn.Transform);
        // Switched off by hand, so that in the censored edition it shows only if the reverted
        // component turns on the children as well as its own entity.
        inner.SetActive(false);
        play.Frames();

        Assert.Equal((language, enabled), (Localization.Language, Localization.EnabledLanguages.Count));
        Assert.Equal((edition != "censored", edition == "censored"), (plain.ActiveSelf, inner.ActiveInHierarchy));
        // Hiding has to work without a level, so nothing above may have brought a world model into
        // being.
        Assert.False(WorldModel.HasSingletonAlreadyExist());
    }

    [Fact]
    public void AGamepadTakesThePointerAwayOnDesktops()
    {
        using var play = Play.Start("Empty");

        play.Do("use gamepad\npress buttonNorth");
        Assert.Equal((false, DialogueInputMode.Joystick), (Pointers.Enabled, Dialogue.Manager!.InputMode));
        play.Do("click at 0.5 0.5");
        Assert.True(Pointers.Enabled);
    }

    [Fact]
    public void HelpTextsNameTheControlOfTheDeviceUsedLast()
    {
        using var play = Play.Start("Empty");
        new Entity("Texts").Add<LocalizationParameters>();
        using var actions = new QuenmarkCharacterInputActions();
        var help = new InputPlatformLocalization(actions);
        help.Initialization();

        play.Do("use gamepad\npress buttonNorth");
        // Writes the hints for the current device into LocalizationParameters, so it has to follow
        // the change of device; GenerateHelpText below is asked directly.
        help.Localization();
        Assert.Contains("buttonWest", Scenes.FindAll<LocalizationParameters>()[0].Apply("{InteractActionHint}"));
        play.Do("use keyboard\npress G");
        Assert.Equal("r", help.GenerateHelpText(actions.Player.Tweak));
    }

    [Fact]
    public void APhoneIgnoresKeysAndAnnouncesLeavingTheTouchScreen()
    {
        using var play = Play.Start("Empty", new PlaySetup { Platform = HostPlatform.Android });
        InputDeviceManager devices = GameManager.Instance.GetInputDeviceManager();
        // Touch is chosen before the listeners are added, so that this change is not heard.
        play.Do("use touch");
        string heard = "";
        devices.EventCenter.m_onDeviceChangedEvent.Add(() => heard += "device ");
        devices.EventCenter.m_onSwitchingBetweenTouchScreenAndOther.Add(() => heard += "touch ");

        play.Do("use keyboard\npress G");
        Assert.Equal("", heard);
        play.Do("use gamepad\npress buttonNorth");
        Assert.Equal("device touch ", heard);
    }
}
