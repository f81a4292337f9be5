/*
 * Plays through the menus in scripted sessions and judges what is on screen afterwards. Each test
 * signs in to a session of its own, changes the language, window size or platform, and then
 * measures labels or entities. AssertReadable is the check run after each navigation step; it
 * looks at the labels visible at that moment, so a screen has to be open and settled before the
 * call.
 */
using static Quenmark.Game.Tests.Services;

namespace Quenmark.Game.Tests;

public sealed class MenuLayoutTests
{
    [Theory]
    [InlineData("English (United States)", 1024, 768)]
    [InlineData("English (United States)", 1920, 1080)]
    [InlineData("Chinese (Simplified)", 1280, 720)]
    [InlineData("Japanese", 1024, 768)]
    [InlineData("Japanese", 2560, 1080)]
    public void EveryScreenIsTranslatedAndKeepsItsWordsInTheWindowAndApart(string language, int width, int height)
    {
        using Play play = SignedIn(14);
        Localization.Language = language;
        play.Do($"size {width} {height}");
        // The order matters, because each step starts from the screen the one before it left;
        // "press escape" has to leave FineTuning before AllLanguages can be clicked.
        string[] steps =
        [
            "hover NewGame", "click LevelSelection", "click Close", "click GameButtons/Settings", "click SoundTab",
            "click AboutTab", "click PictureTab", "click FineTuning", "press escape", "click AllLanguages",
            "press escape", "click Close", "click Collections\nwait 1.2", "click Collection_Diary\nwait 0.6",
        ];
        foreach (string step in steps)
        {
            play.Do($"{step}\nwait 0.4");
            AssertReadable();
        }

        play.Do($"start Game_Cpt1_LV2\nsize {width} {height}\nuse gamepad\ncarry-on\nuntil panel LightRecorder");
        AssertReadable();
        UINameEnum[] panels =
            [UINameEnum.PlayerPause, UINameEnum.PlayerWin, UINameEnum.AddToWishlist, UINameEnum.PlayerLose];
        foreach (UINameEnum panel in panels)
        {
            Panels.CreatePanel(panel);
            play.Seconds(1);
            AssertReadable();
        }
    }

    [Fact]
    public void ANarrowWindowStillShowsTheWholeRoom()
    {
        using Play play = SignedIn();
        play.Seconds(3);
        // A share of the width, unlike a pixel position, can be compared between windows; the
        // tolerance of 0.005 is about 5 pixels at 1024.
        float ShareOfWidth() => Camera.Main!.WorldToScreen(play.Find("Showroom").Transform.Position).X / Screen.Width;
        float composed = ShareOfWidth();

        play.Do("size 1024 768\nwait 0.1");

        Assert.Equal(composed, ShareOfWidth(), 0.005f);
    }

    [Theory]
    [InlineData(HostPlatform.Android, "Vibration")]
    [InlineData(HostPlatform.IPhone, "Vibration")]
    [InlineData(HostPlatform.Windows, "Language")]
    [InlineData(HostPlatform.MacOS, "AllLanguages Language")]
    [InlineData(HostPlatform.Linux, "")]
    public void EachPlatformShowsOnlyItsOwnRows(HostPlatform platform, string shown)
    {
        using Play play = SignedIn(setup: new PlaySetup { Platform = platform });
        Template.Instantiate("settings-bench");

        string[] rows = ["AllLanguages", "Language", "Vibration"];
        // The names keep the order of the rows array, so the expected strings must follow it, and
        // no active row gives an empty string.
        Assert.Equal(shown, string.Join(' ', rows.Where(row => play.Find(row).ActiveSelf)));
    }

    private static void AssertReadable()
    {
        List<Label> labels = [.. Interface.VisibleLabels.Where(label => label.Text != "")];
        var window = new Rect(Vector2.Zero, Screen.Size);
        Assert.All(labels, label =>
        {
            Rect area = label.Rect.ScreenRect;
            Assert.True(window.Contains(area.Min) && window.Contains(area.Max), label.Text);
            // A label equal to its own term was left untranslated; one without a LocalizedLabel
            // compares with null and passes.
            Assert.NotEqual(label.Get<LocalizedLabel>()?.Term, label.Text);
            // Comparing the text instead of the label makes a failure name the label that
            // overlaps.
            Assert.Null(labels.Find(other => other != label && other.Rect.ScreenRect.Overlaps(area))?.Text);
        });
    }
}
