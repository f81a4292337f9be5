/*
 * Tests what the player sees during a level: lamp counters, key slots, prompts, the danger arrow,
 * touch controls, hints and the saving tip. A test usually starts a level through Level.Start,
 * brings about a situation with scripted input or direct calls to the managers, and then reads
 * labels, alphas and active flags from the UI. Many changes show up only after a frame or a short
 * wait, so the Frames and wait steps before the checks matter.
 */
namespace Quenmark.Game.Tests;

public class HudTests
{
    [Fact]
    public void ASwapBetweenFloorsChangesBothRowsThoughTheTotalStays()
    {
        using Play play = Level.Start("Game_Cpt1_Counters");
        // The two rows go from 2 + 0 to 1 + 1. A display refreshed only when the total changes
        // would still show the old numbers.
        Assert.Equal(["x 2", "x 0"], Counts(play));
        play.Do("walk-to SwapSwitch\nhold Interact 0.7");
        Assert.Equal(["x 1", "x 1"], Counts(play));
    }

    [Fact]
    public void RowsForBedsAreNamedAfterTheChildrenWhoAreInPlay()
    {
        using Play play = Level.Start("Game_Cpt1_Counters");
        LightRecorderManager recorder = play.Find<LightRecorderManager>("World");
        recorder.m_configMode = LightConfigMode.CharacterBed;
        recorder.m_characterBedList = [play.Find<Bed>("Bed"), play.Find<Bed>("FarBed")];
        // The level has already started with its own configuration, so the start event is raised
        // again to make the rows follow the new one.
        GameManager.Instance.GetLevelManager().GetEventCenter().m_onLevelStart.Raise();
        play.Do("until text \"for Ninka\"\nexpect text \"for Kovan\"");

        // Changes who is in play without another level start, so the rows must follow by
        // themselves. With Kovan gone, the prompt for switching must be gone too.
        WorldModel.Instance.DisableCharacter(CharacterNameEnum.Kovan);
        WorldModel.Instance.EnableCharacter(CharacterNameEnum.Ninka);
        play.Do("until not text \"for Kovan\"\nexpect not text Prompt/Switch");
    }

    [Fact]
    public void MoreKeysThanSlotsAreLoggedAndTheSlotsStillFill()
    {
        // Created without a scene, because Log.Allow has to be in place before the level loads and
        // logs the message.
        using var play = new Play();
        play.Log.Allow("more than the panel has slots for");
        play.Do("start Game_Cpt1_ManyKeys\nuntil log \"has 5 keys\"\nexpect Key4 active\nexpect not OnlyKey active");
    }

    [Fact]
    public void TheDangerArrowKeepsToTheCentralAreaOfAResizedWindow()
    {
        using Play play = Level.Start("Game_Cpt1_Counters");
        play.Do("walk-to SwapSwitch\nhold Interact 0.7\nuntil Arrow active");
        // The window is resized while the arrow is showing, so its place must be worked out again
        // for each width.
        foreach ((int width, int height) in new[] { (1280, 720), (1500, 720) })
        {
            play.Do($"size {width} {height}");
            // The arrow sits at five sixths of the width, near 1067 for 1280 and at 1250 for 1500.
            // Dividing by 6f keeps the fraction.
            Assert.Equal(width * 5 / 6f, UIRect.Of(play.Find("Arrow")).ScreenRect.Center.X, 1f);
            // An up axis that lies almost along X means the arrow points to the right, towards the
            // edge it is held against.
            Assert.True(play.Find("Arrow").Transform.Up.X > 0.9f);
        }
    }

    /// <summary>From (0, 0) to (4, 0), against a segment from (a, b) to (c, d).</summary>
    [Theory]
    [InlineData(2, -1, 2, 1, true, 2)]
    [InlineData(4, -1, 4, 1, true, 4)]
    [InlineData(0, 0, 0, 3, true, 0)]
    [InlineData(5, -1, 5, 1, false, 0)]
    [InlineData(0, 1, 4, 1, false, 0)]
    [InlineData(1, 0, 3, 0, false, 0)]
    public void TheArrowMeetsAnEdgeOnlyWithinBothSegmentsEndsIncluded(
        float a, float b, float c, float d, bool meets, float x)
    {
        // A segment from (2, -1) to (2, 1) crosses at (2, 0), and one at x = 4 still counts
        // because it touches the end. At x = 5 it lies beyond, and parallel segments do not meet,
        // even when they overlap on the same line.
        bool met = UIDangerousHintPanel.SegmentsInterPoint(
            Vector2.Zero, new Vector2(4, 0), new Vector2(a, b), new Vector2(c, d), out Vector2 point);
        // On a miss the out point must be the default value, not the crossing of the extended
        // lines.
        Assert.Equal((meets, meets ? new Vector2(x, 0) : default), (met, point));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TouchControlsStayInTheSafeAreaAndClearOfEachOther(int width, int height)
    {
        using Play play = Level.Start("Game_Cpt1_Counters");
        var safe = new Rect(60, 20, width - 60, height - 20);
        Screen.Resize(width, height, safe);
        play.Do("use touch");
        // Brings up the floor buttons as well, so they are checked for overlap together with the
        // rest.
        play.Find<UIVirtualControllerPanel>("UIPanelVirtualController").ShowAllSwitchFloorButtons();
        play.Frames();

        List<UIRect> widgets = UIManager.Instance.Entity.GetAllInChildren<MyButton>().ConvertAll(button => button.Rect);
        widgets.AddRange(UIRect.Of(play.Find("Goal")), UIRect.Of(play.Find("Resting")));
        // Each widget must lie inside the safe area with both corners and must not overlap any
        // other in the list. The name passed to Assert.True tells which one failed.
        Assert.All(widgets, widget =>
        {
            Assert.True(safe.Contains(widget.ScreenRect.Min) && safe.Contains(widget.ScreenRect.Max), widget.Name);
            Assert.DoesNotContain(widgets, other => other != widget && other.ScreenRect.Overlaps(widget.ScreenRect));
        });
    }

    [Fact]
    public void ThePromptCountsTheLampsOnAgainstWhatTheCircuitBears()
    {
        using Play play = Level.Start("Game_Cpt1_Fittings");
        play.Do("operate HallKey\noperate LockedDoor\ntalk\nwalk-to BedCord");
        // One lamp of the two the circuit bears is already yellow. The second brings the load to
        // the limit, turns it red and raises the trip warning.
        AssertLoad(play, "<color=\"yellow\">1</color>/2", "Yellow");

        play.Do("operate BedCord\nwait 0.1\nwalk-to TimerSwitch\nexpect warning CircuitTrip");
        AssertLoad(play, "<color=\"red\">2</color>/2", "Red");
    }

    [Fact]
    public void AHiddenGameplayHudLetsTouchesThroughAndComesBackAsItWas()
    {
        using Play play = Level.Start();
        // Sets up everything the hide has to undo and restore: a touchable interact button, the
        // floor buttons and a finger holding the stick.
        play.Do("use touch\nwalk-to HallSwitch\nexpect TouchLayer/Interact touchable");
        var controls = play.Find<UIVirtualControllerPanel>("UIPanelVirtualController");
        controls.ShowAllSwitchFloorButtons();
        play.Do("finger 0 at 0.15 0.25\nfinger 0 at 0.15 0.35");
        Assert.True(controls.IsStickInteracting());

        var owner = new object();
        // The hide belongs to an owner object, and the same object is passed again to release it.
        WorldModel.Instance.AcquireGameplayHudHide(owner);
        play.Frames();
        CanvasGroup layer = play.Find<CanvasGroup>("TouchLayer");
        // The stick must let go although the finger is still down, or the child would keep walking
        // under a hidden HUD.
        Assert.Equal((0f, false, false), (layer.Alpha, layer.BlocksHits, controls.IsStickInteracting()));
        Assert.False(Panel(UINameEnum.World).ActiveSelf || Panel(UINameEnum.LightRecorder).ActiveSelf);
        play.Do("expect not Functions active\nexpect not Upstairs active\nexpect not TouchLayer/Interact touchable");

        // The finger is lifted while the HUD is hidden, so the controls must come back without a
        // touch left over from before.
        play.Do("finger 0 up");
        WorldModel.Instance.ReleaseGameplayHudHide(owner);
        play.Frames();
        Assert.Equal((1f, true), (layer.Alpha, layer.BlocksHits));
        // The prompt returns for its target without the player having to walk up to the switch
        // again.
        Assert.NotNull(Panel(UINameEnum.World).GetInChildren<UIInteractHudView>()!.ShownTarget);
        play.Do("expect panel LightRecorder\nexpect Functions active\nexpect Upstairs active");
        play.Do("expect TouchLayer/Interact touchable\nexpect text UI/LongPressCloseHint");
    }

    [Fact]
    public void OnTouchTheInteractAndTweakButtonsAreFaintFromTheFirstFrameOfTheLevel()
    {
        using Play play = Play.Start("Game_Cpt1_Controls", new PlaySetup { Platform = HostPlatform.Android });
        play.Do("until TouchLayer/Interact active");
        Image[] buttons = [play.Find<Image>("TouchLayer/Interact"), play.Find<Image>("TouchLayer/Tweak")];
        List<float> seen = [];
        for (int frame = 0; frame < 120; frame++)
        {
            // Sampled before the frame advances, so the very first visible state is included.
            seen.AddRange(buttons.Select(image => image.Alpha));
            play.Frames();
        }

        // Distinct leaves one value only if both buttons had alpha 0.3 in all 120 samples. A
        // single bright frame would add a second.
        Assert.Equal([0.3f], seen.Distinct());
        play.Do("walk-to HallSwitch\nexpect TouchLayer/Interact touchable");
        Assert.Equal(1, buttons[0].Alpha);
    }

    [Fact]
    public void TheRingOfAHeldPromptFillsWithTheHoldAndEmptiesWhenLetGo()
    {
        using Play play = Level.Start();
        play.Do("walk-to HallSwitch\ndown Interact\nwait 0.25");
        Image ring = play.Find<Image>("Prompt/Primary/Line/Key/Progress");
        // A quarter of a second fills about half the ring. The wide range allows for frame timing.
        Assert.InRange(ring.FillAmount, 0.35f, 0.65f);

        play.Do("up Interact\nwait 0.1\nexpect HallLamp on");
        Assert.Equal(0f, ring.FillAmount);
    }

    [Fact]
    public void ThePromptHidesOnlyForWhatItFollowsAndOnlyAWorldPanelAnswers()
    {
        using Play play = Level.Start();
        PopHelper prompts = UIManager.Instance.PopHelper;
        (Entity key, Entity bed) = (play.Find("Key"), play.Find("Bed"));
        UIInteractHudView prompt = prompts.ShowInteractTip(key)!.ShowInteractBtn(null);
        prompt.Show();
        // The prompt follows the key, so a request to hide it for the bed must be ignored.
        prompts.HideInteractTip(bed);
        play.Frames(2);
        Assert.Same(key, prompt.ShownTarget);
        play.Do("expect text UI/ItemInteractionHint");

        // Null matches whatever the prompt is following, so this hides it.
        prompts.HideInteractTip(null);
        Assert.Null(prompt.ShownTarget);

        UIManager.Instance.ClosePanel(UINameEnum.World, true);
        play.Frames();
        // Without the world panel there is nothing to show the prompt in, and the caller gets null
        // instead of an exception.
        Assert.Null(prompts.ShowInteractTip(key));
    }

    /// <summary>Menus are worked by pointer or finger where there is no gamepad, and need no hints then.</summary>
    [Theory]
    [InlineData("keyboard", false, true)]
    [InlineData("keyboard", true, false)]
    [InlineData("gamepad", false, true)]
    [InlineData("gamepad", true, true)]
    [InlineData("touch", false, false)]
    [InlineData("touch", true, false)]
    public void ThePromptBarShowsForTheDeviceAndTheClaimant(string device, bool isMenu, bool isShown)
    {
        using Play play = Level.Start();
        // A menu takes over the bar by claiming it for the UI. Without a claim it belongs to play.
        if (isMenu)
            UIManager.Instance.ButtonHudHelper.ShowButtonHud(EnumButtonHudUser.UI, EnumButtonHudGroupType.UI);
        play.Do($"use {device}\nwait 0.1");

        CanvasGroup bar = UIManager.Instance.GetPanel(UINameEnum.ButtonHud)!.Get<CanvasGroup>()!;
        // A hidden bar must also stop blocking hits, or it would swallow clicks meant for what
        // lies under it.
        Assert.Equal((isShown ? 1f : 0f, isShown), (bar.Alpha, bar.BlocksHits));
        // Which inner bar is active depends on the claimant alone, even where the device keeps the
        // whole bar hidden.
        Assert.Equal((!isMenu, isMenu), (play.Find("PlayBar").ActiveSelf, play.Find("MenuBar").ActiveSelf));
    }

    [Fact]
    public void TheDangerArrowPointsOnlyAtAChildWhoIsNotControlled()
    {
        using Play play = Level.Start("Game_Cpt1_Counters");
        play.Do("walk-to SwapSwitch\nhold Interact 0.7\nuntil Arrow active");
        // Checking that the danger is still there shows that the arrow went because Kovan is now
        // controlled, and not because the danger had passed.
        play.Do("press SwitchCharacter\nuntil controlling Kovan\nwait 0.1\nexpect danger\nexpect not Arrow active");
    }

    [Fact]
    public void TheSavingTipStaysUntilAMomentAfterTheLastSave()
    {
        using Play play = Level.Start();
        Event saving = GameManager.Instance.GetDataPersistenceManager().EventCenter.m_onSaving;
        saving.Raise();
        play.Seconds(1);
        // Raised again one second in, which must restart the tip's time. It is still there 1.4
        // seconds after this, 2.4 after the first, and gone at 1.6.
        saving.Raise();
        play.Do("wait 1.4\nexpect text UI/Saved\nwait 0.2\nexpect not text UI/Saved");
    }

    [Theory]
    [InlineData("keyboard", "PlayBar")]
    [InlineData("touch", "Functions")]
    public void ANewHintFlashesItsButtonUntilTheFlashRunsOut(string device, string bar)
    {
        using Play play = Level.Start();
        play.Do($"use {device}");
        InspirationManager hints = GameManager.Instance.GetInspirationManager();
        // The checkpoint needs its configuration before it is enabled, and has to be enabled
        // before its hint is unlocked.
        hints.RegisterCheckpointConfig(1, new ZurovInspirationData());
        hints.OnCheckpointEnable(1);
        hints.UnlockInspirationPassive(1);
        play.Seconds(0.5);
        CanvasGroup flash = play.Find<CanvasGroup>($"{bar}/Flash");
        Assert.True(flash.Alpha > 0.5f);

        // The bulb over the child goes out after two seconds, while the button still flashes.
        Entity bulb = play.Find("Idea");
        Vector2 child = Camera.Main!.WorldToScreen(WorldModel.ControlledCharacter!.Transform.Position).XY();
        // The bulb's centre must be more than 40 pixels above the child's position on the screen.
        Assert.True(bulb.ActiveInHierarchy && UIRect.Of(bulb).ScreenRect.Center.Y > child.Y + 40);
        // Together with the half second above this makes 2.1, just past the bulb's time.
        play.Seconds(1.6);
        Assert.False(bulb.ActiveSelf);
        Assert.True(hints.IsInspirationFlashing());

        play.Until(() => !hints.IsInspirationFlashing(), 60);
        // The flag can clear before the button has been redrawn, so the alpha is read two frames
        // later.
        play.Frames(2);
        Assert.Equal(0, flash.Alpha);
    }

    /// <summary>
    /// Checks the number and its colour tag in the label, and that exactly one of the three glows
    /// is lit.
    /// </summary>
    private static void AssertLoad(Play play, string line, string glowing)
    {
        Assert.True(play.Find("Load").ActiveInHierarchy);
        Assert.Equal(line, play.Find<Label>("Load/Text").Text);
        string[] glows = ["Green", "Yellow", "Red"];
        Assert.Equal([glowing], glows.Where(name => play.Find("Load/" + name).ActiveSelf));
    }

    /// <summary>
    /// The panel must exist, or reading Entity throws. A hidden HUD keeps its panels and only
    /// deactivates them, which is why ActiveSelf can be checked through here.
    /// </summary>
    private static Entity Panel(UINameEnum name) => UIManager.Instance.GetPanel(name)!.Entity;

    /// <summary>
    /// Gives the count labels in the order of the hierarchy, one per row, leaving out other labels
    /// in the rows. The query is lazy and reads the texts when it is compared.
    /// </summary>
    private static IEnumerable<string> Counts(Play play) => play.Find("Counts").GetAllInChildren<Label>()
        .Where(label => label.Name == "Count")
        .Select(label => label.Text);
}
