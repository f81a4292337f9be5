/*
 * Works the settings, level selection and about screens as a player would, then checks the
 * settings, save, selection or entities that result. Each test starts its own session with a given
 * save or edition, sends a script through Play, and reads the game's state once the script has
 * run. Script lines depend on the screen the previous line left open, and the waits between them
 * give panels time to change.
 */
using static Quenmark.Game.Tests.Services;

namespace Quenmark.Game.Tests;

public sealed class MenuPanelTests
{
    /// <summary>
    /// Each pair holds the script line that picks a device and the line that goes back with it; the
    /// empty first entry stands for starting with the mouse.
    /// </summary>
    public static TheoryData<string, string> Devices => new()
    {
        { "", "click Close" },
        { "use keyboard", "press escape" },
        { "use gamepad", "press buttonEast" },
        { "use touch", "tap Close" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void EveryScreenIsReachedUsedAndLeftWithOneDevice(string use, string back)
    {
        using Play play = SignedIn(2);
        play.Do(use == "" ? "hover NewGame" : use);

        // The conditional lines are filled in for the gamepad alone, where going back first
        // returns the selection to FineTuning or SoundTab and a second press is needed to go
        // further. For the other devices they are blank. The last two lines repeat the check
        // inside the level, so the language and shadow quality have to survive the change of
        // scene.
        play.Do($"""
            choose GameButtons/Settings
            expect not GameButtons active
            choose AllLanguages
            choose Japanese
            expect setting language Japanese
            expect text 日本語
            choose PictureTab
            choose FineTuning
            choose UIPanelGraphicsSetting/Shadows
            expect setting graphicQuality Custom
            {back}
            wait 0.1
            expect panel Setting
            {(use == "use gamepad" ? "expect FineTuning selected \n" + back : "")}
            choose SoundTab
            {back}
            {(use == "use gamepad" ? "expect SoundTab selected \n" + back : "")}
            wait 0.1
            choose LevelSelection
            wait 0.3
            {back}
            wait 0.1
            choose LevelSelection
            wait 0.3
            choose Cards/Card
            until scene Game_Cpt1_LV0
            start
            expect setting language Japanese
            expect setting shadowQuality High
            """);
    }

    [Fact]
    public void RowsActAtOnceAndSteppingPassesOverCustom()
    {
        using Play play = SignedIn();

        // No confirming press follows the steps, so the settings must be written while a row is
        // being stepped. The buttonEast press leaves the volume row before the next tab is chosen.
        play.Do("""
            use gamepad
            choose GameButtons/Settings
            choose SoundTab
            expect MasterVolume selected
            press dpad/left 3
            expect setting masterVolume 85
            press buttonEast
            choose PictureTab
            expect not VSync active
            press dpad/left 2
            expect setting graphicQuality VeryHigh
            choose FrameRate
            """);

        Assert.Equal(30, App.TargetFrameRate);
    }

    [Fact]
    public void SigningOutFromTheTitlesSettingsKeepsTheSave()
    {
        using Play play = SignedIn(2);
        // The save is compared as raw text, so signing out and in again may not rewrite it with
        // even one different character.
        string before = play.ReadSave();

        play.Do(
            "click GameButtons/Settings \n wait 0.3 \n click GamePage/SignOut \n wait 5 \n expect SignIn touchable");
        play.Do("sign-in \n expect Continue active");

        Assert.Equal(before, play.ReadSave());
    }

    [Theory]
    [InlineData("standard", true, "UserAgreement PrivacyPolicy AccountDeletion")]
    [InlineData("store", true, "UserAgreement PrivacyPolicy")]
    [InlineData("regional", false,
        "UserAgreement PrivacyPolicy PrivacyAbstract ThirdPartySharing CollectedPersonalInfo AccountDeletion")]
    public void TheEditionDecidesTheLanguageRowsAndTheLinks(string edition, bool hasLanguages, string links)
    {
        using Play play = SignedIn(setup: new PlaySetup { Edition = edition });
        play.Do("click GameButtons/Settings \n wait 0.3");
        // Both language rows are compared as one pair, so an edition that hides just one of them
        // fails.
        Assert.Equal((hasLanguages, hasLanguages),
            (play.Find("AllLanguages").ActiveSelf, play.Find("GamePage/Language").ActiveSelf));

        play.Do("click AboutTab \n click PrivacyPolicy/Open \n expect log /privacy 1");

        IEnumerable<Entity> rows = play.Find("AboutPage").Transform.Children.Select(row => row.Entity);
        // Names are joined in child order, so a link in the wrong place fails as well as a missing
        // or extra one.
        Assert.Equal(links, string.Join(' ', rows.Where(row => row.ActiveSelf).Select(row => row.Name)));
    }

    [Fact]
    public void LevelSelectionOpensOnTheSavedLevelAndTurnsItsPages()
    {
        using Play play = SignedIn(11, 14);
        play.Do("use gamepad \n choose LevelSelection \n wait 0.3 \n expect text UI/ChapterTitle2");
        Transform cards = play.Find("Cards").Transform;
        // Children count from zero, so the selection has to start on the third card of the page.
        Assert.Same(cards.Children[2].Entity, Selection.Current);

        // One page back from chapter 2 leads to chapter 1, and three presses forward would reach
        // chapter 4. The two presses beyond that must stay on the last page and not wrap round.
        play.Do("press PreviousChapter \n press dpad/down \n press NextChapter 5 \n expect text UI/ChapterTitle4");

        // The page keeps eight card entities and deactivates those it has no level for, so
        // Children.Count alone doesn't tell how many levels are shown.
        Assert.Equal((8, 3), (cards.Children.Count, cards.Children.Count(card => card.Entity.ActiveSelf)));
        Assert.Same(cards.Children[0].Entity, Selection.Current);
        play.Do("expect not UIPanelLevelSelection/Next active");
    }

    [Theory]
    [InlineData("standard", false)]
    [InlineData("censored", true)]
    public void CardsShowWhatWasReachedAndFound(string edition, bool opensLockedLevels)
    {
        using var play = new Play(new PlaySetup { Edition = edition });
        // The save must be in place before the start, because it is read at sign-in.
        play.WriteSave("""{"Level":2,"HighestLevel":2,"CurrentLevelItems":["Collection_Rabbit"]}""");
        play.Do("start \n sign-in \n click LevelSelection \n wait 0.3");
        List<Entity> cards = [.. play.Find("Cards").Transform.Children.Select(card => card.Entity)];

        // With HighestLevel 2 the first two cards show their pictures and the third is locked.
        Assert.Equal(
            [false, false, true], cards.Take(3).Select(card => SpriteOf(card, "Picture") == "Image_LockedLevel"));
        // Null covers both a card without a Keepsake image and an image without a sprite.
        Assert.Equal(["Icon_UncollectedItem", null, null], cards.Take(3).Select(card => SpriteOf(card, "Keepsake")));
        play.Do("expect not UIPanelLevelSelection/Previous active");

        // The cards are told apart by name here, so that the script's click finds this one.
        cards[2].Name = "Locked";
        play.Do("click Locked");
        // Read right after the click, while a scene change that it started is still under way.
        Assert.Equal(opensLockedLevels, Levels.IsChangingScene);

        static string? SpriteOf(Entity card, string name) =>
            card.GetAllInChildren<Image>().Find(image => image.Name == name)?.Sprite?.Name;
    }
}
