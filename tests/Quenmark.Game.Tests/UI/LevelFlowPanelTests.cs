/*
 * Tests the panels that interrupt or end a level, and the cover shown while scenes change. The
 * panels are opened directly through UIManager, answered with scripted input from one device, and
 * judged by the scenes loaded, the level phase or the time scale that follows. The last tests
 * check the order of the cover's fade callbacks and the rounding of times and percentages.
 */
namespace Quenmark.Game.Tests;

public class LevelFlowPanelTests
{
    /// <summary>
    /// The last row gives no answer at all: left alone, the panel retries the level by itself.
    /// </summary>
    [Theory]
    [InlineData("choose UIPanelPlayLose/Retry", "Game_Cpt1_Controls")]
    [InlineData("choose UIPanelPlayLose/Exit", "Title")]
    [InlineData("wait 4", "Game_Cpt1_Controls")]
    public void TheDeathPanelLeadsToExactlyOneScene(string answer, string scene)
    {
        using Play play = Level.Start();
        List<string> loaded = [];
        // Added after the level has begun, so its own loading is not in the list.
        Scenes.Loaded.Add(loaded.Add);
        UIManager.Instance.CreatePanel(UINameEnum.PlayerLose);

        // The long wait gives a second load time to show up, such as the panel's own timeout
        // firing after a choice was made.
        play.Do($"wait 0.5\n{answer}\nwait 10\nexpect not panel PlayerLose");
        Assert.Equal([scene], loaded);
    }

    [Theory]
    [InlineData("click at 0.5 0.9", "click Close")]
    [InlineData("use keyboard", "press escape")]
    [InlineData("use gamepad", "press buttonEast")]
    [InlineData("use touch", "tap Close")]
    public void ThePanelsOverALevelAreUsedAndLeftWithOneDevice(string use, string back)
    {
        using Play play = Level.Start();
        play.Do(use);
        UINameEnum[] panels = [UINameEnum.Inspiration, UINameEnum.TutorialCollection];
        foreach (UINameEnum panel in panels)
        {
            UIManager.Instance.CreatePanel(panel);
            // Closing the panel must also hand control back to the child, with the same device
            // that was in use.
            play.Do($"wait 0.3\n{back}\nuntil not panel {panel}\nuntil phase CharacterMoving");
        }

        UIManager.Instance.CreatePanel(UINameEnum.PlayerPause);
        // Going back from the settings must lead to the pause panel, where Load is then chosen.
        play.Do($"wait 0.3\nchoose Settings\nwait 0.3\n{back}\nchoose UIPanelPlayPause/Load");
        play.Do("until panel Loading\nuntil not panel Loading");
        // Leaving the pause through a reload must set game time running again.
        Assert.Equal(1, Time.Scale);

        UIManager.Instance.CreatePanel(UINameEnum.PlayerWin);
        play.Do("wait 1\nchoose UIPanelPlayWin/Exit\nuntil scene Title");
    }

    [Fact]
    public void ASceneCanSendThePlayerBackToTheTitle()
    {
        using var play = Play.Start("PostGame");
        play.Do("until panel Loading within 16\nuntil scene Title");
    }

    [Fact]
    public void TheCoverShowsATitleBeforeItFadesAndAFadeInDropsTheFadeOutsCallbacks()
    {
        using Play play = Level.Start();
        UIManager.Instance.CreatePanel(UINameEnum.Loading);
        var cover = (UILoadingPanel)UIManager.Instance.GetPanel(UINameEnum.Loading)!;
        List<string> ended = [];

        // A duration of 0 covers the screen and calls back within the call itself.
        cover.StartFadeOut(() => ended.Add("at once"), 0);
        Assert.True(cover.IsOpaque());
        cover.StartFadeOut(() => ended.Add("dropped"));
        play.Seconds(1);
        // Starts while the second fade-out still has its callback pending. That callback is
        // discarded, so "dropped" must never appear in the list.
        cover.StartFadeIn(() => ended.Add("first"), 0, "UI/GoodNight");
        cover.AddCallbackForCurrentFading(UILoadingPanel.FadingType.FadeIn, () => ended.Add("second"));
        // The cover stops counting as opaque as soon as the fade-in is asked for, although its
        // alpha stays 1 while the title shows.
        Assert.False(cover.IsOpaque());

        play.Do("wait 2.4\nexpect text UI/GoodNight");
        Assert.Equal(1, play.Find<Image>("UIPanelLoading/Cover").Alpha);
        // At 4.4 seconds the fade-in has not ended, at 4.6 it has, and both callbacks have run in
        // the order they were added.
        play.Seconds(2);
        Assert.Equal(["at once"], ended);
        play.Seconds(0.2);
        Assert.Equal(["at once", "first", "second"], ended);
    }

    /// <summary>
    /// 59.99 seconds stay at 00:59, and an hour is written as 60 minutes. 0.125 is exactly 12.5
    /// percent, and the half goes to the even 12.
    /// </summary>
    [Theory]
    [InlineData(59.99f, "00:59", 0.125f, "12%")]
    [InlineData(3600, "60:00", 0.5f, "50%")]
    public void TimesRoundDownAndPercentagesToEven(float seconds, string time, float fraction, string percentage) =>
        Assert.Equal((time, percentage), (TextUtility.FormatTime(seconds), TextUtility.FormatPercentage(fraction)));
}
