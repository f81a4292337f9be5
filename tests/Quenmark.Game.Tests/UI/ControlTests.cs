/*
 * Tests single UI controls on a bench of them laid over a running level. Each test finds its
 * control by name, works it with scripted input through Play.Do, and checks callbacks, sounds or
 * the look of its image. Several check a value at more than one moment, so the waits between the
 * steps are part of what is tested.
 */
namespace Quenmark.Game.Tests;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the level is already running when the
    /// bench is added. xUnit builds a new instance for each test, so no state carries over.
    /// </summary>
    private readonly Play m_play = Level.Start();

    public ControlTests()
    {
        Template.Instantiate("controls-bench");
        m_play.Frames(2);
    }

    public void Dispose() => m_play.Dispose();

    [Fact]
    public void APointerClickSoundsEvenOnADeadButtonAndASubmitNever()
    {
        MyButton button = m_play.Find<MyButton>("Plain");
        List<string> heard = [];
        button.Clicked.Add(() => heard.Add("clicked"));
        // Keeps just the sounds this button makes, in the same list as its clicks, so one
        // comparison covers both and their order.
        Sound.Posted.Add((sound, source) => heard.AddRange(source == button.Entity ? [sound.Name] : []));

        UIManager.Instance.SetSelectedGameObject(button.Entity);
        m_play.Do("expect Plain/Selected active\npress enter");
        Assert.Equal(["clicked"], heard);

        // Enter gave a click and no sound. A pointer on the disabled button now gives the
        // opposite: two sounds and no further click.
        button.Interactable = false;
        m_play.Do("click Plain");
        Assert.Equal(["clicked", "focus", "click"], heard);
    }

    [Fact]
    public void ALongPressCompletesOnceAndOnlyWhenHeldLongEnough()
    {
        int completions = 0;
        m_play.Find<MyLongPressButton>("Hold").onLongPressComplete.Add(() => completions++);
        // With game time stopped, the hold can complete only if it is measured in unscaled time.
        Time.Scale = 0;

        m_play.Do("tap Hold 1.4");
        // Released too early, the button reports nothing and its progress is back at 0. The longer
        // hold passes the threshold and still completes just once.
        Assert.Equal((0, 0), (completions, m_play.Find<Image>("Hold/Progress").FillAmount));
        m_play.Do("tap Hold 3.5");
        Assert.Equal(1, completions);
    }

    [Fact]
    public void APassthroughButtonAlsoClicksWhatLiesBehindIt()
    {
        List<string> clicked = [];
        m_play.Find("Through").SetActive(true);
        foreach (string name in new[] { "Through", "Plain" })
            m_play.Find<MyButton>(name).Clicked.Add(() => clicked.Add(name));

        m_play.Do("wait 0.1\ntap Through");
        Assert.Equal(["Through", "Plain"], clicked);
    }

    [Fact]
    public void APassthroughButtonClicksTheSceneObjectBehindItOnPressReleaseAndClick()
    {
        m_play.Find("Through").SetActive(true);
        m_play.Frames(2);
        (Vector3 origin, Vector3 direction) =
            Camera.Main!.ScreenToRay(UIRect.Of(m_play.Find("Through")).ScreenRect.Center);
        var target = new Entity("Target");
        // Puts the target on the camera ray through the middle of the button, so a tap there hits
        // both.
        target.Transform.Position = origin + direction * 2;
        target.Add<BoxCollider>();
        // Two probes on one entity show how the two calls differ: OnPointerClick reaches the first
        // alone, three times in one tap, while OnClick reaches both, six times each.
        ClickProbe[] probes = [target.Add<ClickProbe>(), target.Add<ClickProbe>()];

        m_play.Do("tap Through");

        Assert.Equal([(3, 6), (0, 6)], probes.Select(probe => (probe.Clicks, probe.Messages)));
    }

    [Fact]
    public void AFadedButtonLightsUpUnderAFingerAndFadesASecondAfterIt()
    {
        Image image = m_play.Find<Image>("Fading");
        Assert.Equal(0.3f, image.Alpha);
        // At 0.85 seconds the button is still fully lit, at 1.2 it is partway down, and by 1.5 it
        // is back at 0.3.
        m_play.Do("tap Fading\nwait 0.85");
        Assert.Equal(1, image.Alpha);
        m_play.Seconds(0.35);
        Assert.InRange(image.Alpha, 0.5f, 0.8f);
        m_play.Seconds(0.3);
        Assert.Equal(0.3f, image.Alpha);
    }

    [Fact]
    public void AToggleGroupKeepsOneOnAndReportsByIndex()
    {
        List<(int, bool)> changes = [];
        MyToggleGroup group = m_play.Find<MyToggleGroup>("Tabs");
        group.RegisterAllToggles((index, isOn) => changes.Add((index, isOn)));
        group.SetToggleOnByIndex(0, sendCallback: false);
        group.SetToggleOnByIndex(-1, sendCallback: true);

        m_play.Do("click Second\nclick Second");
        // Four steps give two changes. Switching on index 0 without callback is not reported, and
        // the second click on Second neither turns it off nor reports again.
        Assert.Equal([(0, false), (1, true)], changes);
    }

    [Fact]
    public void TheStickScrollsAListAtItsSpeed()
    {
        m_play.Do("use gamepad\nstick 0 -1 0.5");
        // A full push for half a second moves the list by half a unit, with some room for frame
        // timing.
        Assert.Equal(0.5f, m_play.Find<ScrollView>("List").Position.Y, 0.05f);
    }

    [Fact]
    public void AGlitchLeavesNoTraceAndAVeilGoes()
    {
        Image tube = m_play.Find<Image>("Tube");
        Color steady = tube.Color;
        // Waits until the glitch is visibly at work, so that it is switched off while the image is
        // disturbed and has something to restore.
        m_play.Until(() => tube.Alpha < 1);
        tube.Get<UIFluorescentGlitch>()!.Enabled = false;
        m_play.Seconds(1.1);

        Assert.Equal((steady, Vector2.Zero), (tube.Color, tube.Rect.AnchoredPosition));
        Assert.False(m_play.Find<Image>("Veil").Enabled);
    }

    /// <summary>
    /// Counts OnPointerClick and OnClick separately, so a test can tell which of the two reached
    /// the component.
    /// </summary>
    private sealed class ClickProbe : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }
        public int Messages { get; private set; }

        public void OnPointerClick(PointerEvent pointer) => Clicks++;

        public void OnClick() => Messages++;
    }
}
