/*
 * Checks how UIManager opens, covers and closes panels, and how the button bar passes between its
 * users. Most tests start a level, call the manager directly, and let frames or seconds pass
 * before looking at panels, time scale or the entities left under a mode's parent. OpenProbe swaps
 * the win panel's view for a ProbePanel, whose one-second close animation and close hook let a
 * test act in the middle of a close.
 */
using static Quenmark.Game.UIData;

namespace Quenmark.Game.Tests;

public class PanelManagerTests
{
    private static UIManager Manager => UIManager.Instance;

    [Fact]
    public void OnlyTheNewestFullScreenPanelShowsAndTheHudReturnsWithItsPrompts()
    {
        using Play play = Level.Start();
        Manager.CreatePanel(UINameEnum.PlayerPause);
        Manager.CreatePanel(UINameEnum.PlayerWin);
        play.Do("expect panel PlayerWin\nexpect not panel PlayerPause\nexpect not panel LightRecorder");
        // Time has to stand still as long as a full-screen panel is open, and runs again at the
        // end, when the last one has closed.
        Assert.Equal(0, Time.Scale);

        Manager.ClosePanel(UINameEnum.PlayerWin);
        play.Do("expect panel PlayerPause\nexpect not panel LightRecorder");
        Assert.Equal(EnumButtonHudUser.UI, Manager.ButtonHudHelper.GetCurrentUser());

        Manager.ClosePanel(UINameEnum.PlayerPause);
        play.Do("expect panel LightRecorder\nuntil text Prompt/Overview\nuntil phase CharacterMoving");
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void DroppingAClaimBelowTheNewestBlanksTheBarUntilTheNextRelease()
    {
        using Play play = Level.Start();
        UIButtonHudHelper bar = Manager.ButtonHudHelper;
        bar.ShowButtonHud(EnumButtonHudUser.Dialogue, EnumButtonHudGroupType.Dialogue);
        bar.ShowButtonHud(EnumButtonHudUser.UI, EnumButtonHudGroupType.UI);
        // The UI claims the bar twice, yet one hide below must be enough to release it.
        bar.ShowButtonHud(EnumButtonHudUser.UI, EnumButtonHudGroupType.UI);

        // The UI claim is newer and still held, but the bar reports None and not UI; the next
        // release then hands it back to InGame.
        bar.HideButtonHud(EnumButtonHudUser.Dialogue);
        Assert.Equal(EnumButtonHudUser.None, bar.GetCurrentUser());
        bar.HideButtonHud(EnumButtonHudUser.UI);
        Assert.Equal(EnumButtonHudUser.InGame, bar.GetCurrentUser());
    }

    [Fact]
    public void ACloseHandlerMayClearThePanelsAgainAndOpenAnother()
    {
        using Play play = Level.Start();
        ProbePanel probe = OpenProbe();
        // This runs inside the outer ClearAllUI, so the panels are cleared again while the first
        // pass is still going through them.
        probe.Closing = () =>
        {
            Manager.ClearAllUI();
            Manager.CreatePanel(UINameEnum.Loading);
        };
        Manager.CreatePanel(UINameEnum.PlayerPause);

        Manager.ClearAllUI();
        play.Frames();
        // A second close by the inner clear would make this 2 and run the handler again.
        Assert.Equal(1, probe.Closes);
        Assert.True(Manager.IsPanelExist(UINameEnum.Loading));
        Assert.False(Manager.HasShowedPanel(UIMode.Loading));
        Assert.Null(Manager.GetTopView());
    }

    [Fact]
    public void APanelReopenedDuringItsCloseAnimationStays()
    {
        using Play play = Level.Start();
        ProbePanel old = OpenProbe();
        Manager.ClosePanel(UINameEnum.PlayerWin);
        // Half of the probe's one-second animation has passed, so its entity must still be there
        // when the panel is reopened.
        play.Seconds(0.5);
        Assert.True(old.IsAlive());

        Manager.CreatePanel(UINameEnum.PlayerWin);
        // By now 1.5 seconds have passed since the close, so the old view's delayed removal is
        // over. It must have taken the old entity and left the new panel, although both go by the
        // same name.
        play.Seconds(1);
        Assert.Equal((1, false), (old.Closes, old.IsAlive()));
        Assert.IsType<UIWinPanel>(Manager.GetPanel(UINameEnum.PlayerWin));
        Assert.Equal(1, Manager.GetModeParentTransform(UIMode.FullScreen)!.ChildCount);
    }

    [Fact]
    public void ATemplateWithoutAViewIsLoggedAndRemoved()
    {
        // The patch folder comes first in ContentFolders, so its UIPanelPlayWin template, which
        // has an Image and no view, is used in place of the usual one.
        using var patch = new TemporaryFolder();
        string panels = Directory.CreateDirectory(Path.Combine(patch.Path, "templates", "UI")).FullName;
        File.WriteAllText(Path.Combine(panels, "UIPanelPlayWin.yaml"), "Image: {}");
        var setup = new PlaySetup();
        using Play play = Level.Start(setup: setup with { ContentFolders = [patch.Path, .. setup.ContentFolders] });
        play.Log.Allow("View Missing:");
        // The callback reports a panel as open, so it must not run for one that failed.
        Manager.CreatePanel(UINameEnum.PlayerWin, () => Assert.Fail("A panel that failed reported itself open."));

        play.Do("expect log \"View Missing:\" 1\nexpect panel LightRecorder");
        Assert.False(Manager.IsPanelExist(UINameEnum.PlayerWin));
        Assert.Equal(0, Manager.GetModeParentTransform(UIMode.FullScreen)!.ChildCount);
    }

    [Fact]
    public void OnTheTitleAPromptPressesNoKeyAndMakesNoLevel()
    {
        using Play play = Play.Start();
        Manager.ButtonHudHelper.ShowButtonHud(EnumButtonHudUser.Dialogue, EnumButtonHudGroupType.Dialogue);
        play.Frames(2);
        // A null path means the on-screen prompt stands for no key, as there is no level to
        // receive it.
        Assert.Null(play.Find<OnScreenButton>("PlayBar/Prompt").ControlPath);
        Assert.Null(WorldModel.Existing);
    }

    /// <summary>Opens the win panel, and lets a probe stand in for its view.</summary>
    private static ProbePanel OpenProbe()
    {
        Manager.CreatePanel(UINameEnum.PlayerWin);
        UIData record = UIDataManager.GetUIData(UINameEnum.PlayerWin)!;
        // The probe sits on the panel's own entity and takes over m_view, so the manager's later
        // calls reach it. The panel must already be open, because m_view is null without a view.
        ProbePanel probe = record.m_view!.Entity.Add<ProbePanel>();
        probe.Init(UINameEnum.PlayerWin);
        record.m_view = probe;
        return probe;
    }

    private sealed class ProbePanel : TopView
    {
        public Action? Closing { get; set; }
        public int Closes { get; private set; }

        public override bool IsShowCloseAnimation() => true;

        public override float ShowCloseAnimation() => 1;

        public override void OnClose()
        {
            // The count goes up before the handler runs, so a close that the handler causes in
            // turn would be counted too.
            base.OnClose();
            Closes++;
            Closing?.Invoke();
        }
    }
}
