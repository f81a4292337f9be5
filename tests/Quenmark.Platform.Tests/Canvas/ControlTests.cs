/*
 * Checks pointers, dragging, focus and scale tweens on a canvas where one unit is one pixel.
 * Simulated touchscreens, gamepads and keyboards send input, frames carry it through to the
 * controls, and probes record the events in the order they arrive. Swipe is the shared gesture of
 * press, move and lift. Frames must run between input and checks, because controls answer in the
 * frame after the input is sent.
 */
namespace Quenmark.Platform.Tests;

public class ControlTests
{
    /// <summary>
    /// The centre of the 400 by 200 screen, where controls without a position of their own lie.
    /// </summary>
    private static readonly Vector2 s_middle = new(200, 100);

    /// <summary>
    /// Cover comes after Under and so lies in front; a hit on Under means that Cover let the
    /// pointer through. In the last row the parent's filter also rules out Part, although Part is a
    /// hit target itself.
    /// </summary>
    [Theory]
    [InlineData("Image: { color: clear, hitTarget: true }", "Cover")]
    [InlineData("Image: {}", "Under")]
    [InlineData("Image: { hitTarget: true }, CanvasGroup: { alpha: 0 }", "Cover")]
    [InlineData("Image: { hitTarget: true }, CanvasGroup: { blocksHits: false }", "Under")]
    [InlineData("Image: { hitTarget: true }, PointerReceiver: { enabled: false }", "Under")]
    [InlineData("Image: { hitTarget: true }, Canvas: { enabled: false }", "Under")]
    [InlineData("PointerProbe: { catchesFrom: 201 }, children: { Part: { Image: { hitTarget: true } } }", "Under")]
    public void HitsIgnoreAlphaButHonourFlagsGroupsAndFilters(string cover, string hit)
    {
        using var run = CanvasRun.With($"Under: {{ Image: {{ hitTarget: true }} }}\nCover: {{ {cover} }}");
        Assert.Equal(hit, Pointers.Hit(s_middle)?.Name);
    }

    /// <summary>
    /// The probe is 40 wide around 200, so it spans 180 to 220: 205 is still over it and 300 is
    /// not. Without interaction the raw click still arrives, but the press is withheld.
    /// </summary>
    [Theory]
    [InlineData(true, 205, "down up click pressed")]
    [InlineData(true, 300, "down up")]
    [InlineData(false, 205, "down up click")]
    public void AReleaseGoesToThePressedControlAndClicksOnlyOverIt(bool interactable, float releaseX, string heard)
    {
        using var run = CanvasRun.With("Probe: { UIRect: { size: 40 }, PointerProbe: {} }");
        run["Root"].Add<CanvasGroup>().Interactable = interactable;
        Swipe(run, s_middle, s_middle with { X = releaseX });
        Assert.Equal(heard, string.Join(' ', run["Probe"].Get<PointerProbe>()!.Heard));
    }

    [Fact]
    public void SwitchingPointersOffReleasesWithoutAClick()
    {
        using var run = CanvasRun.With("Probe: { PointerProbe: {} }");
        Input.Connect(new Touchscreen()).Press(0, s_middle);
        run.Frames();
        // The finger is still down and over the probe, so the release comes from the switch alone,
        // and it must not count as a click.
        Pointers.Enabled = false;
        run.Frames();
        Assert.Equal(["down", "up"], run["Probe"].Get<PointerProbe>()!.Heard);
    }

    [Fact]
    public void DraggingAListTakesThePressFromItsButton()
    {
        using var run = CanvasRun.With("""
            List:
              ScrollView: {}
              children: { Content: { UIRect: { anchor: TopEdge, size: [0, 400] }, PointerProbe: {} } }
            """);
        Swipe(run, s_middle, s_middle + new Vector2(0, 50));
        // The content is 400 tall in a view of 200, so 200 can be scrolled. Dragging up by 50
        // takes the position from 1 at the top to 1 - 50 / 200 = 0.75, and the content's lower
        // edge from -200 to -150.
        Assert.Equal(0.75f, run["List"].Get<ScrollView>()!.Position.Y, 0.001);
        Assert.Equal(-150, run.AreaOf("Content").Y, 0.01);
        Assert.Equal(["down", "up"], run["Content"].Get<PointerProbe>()!.Heard);
    }

    [Fact]
    public void ASliderFollowsAFingerOnItsTrackButNotOnItsCaption()
    {
        using var run = CanvasRun.With("""
            Volume:
              UIRect: { size: [400, 40] }
              Slider: { track: Track, max: 100, step: 5, value: 50 }
              children: { Track: { UIRect: { anchor: Right, size: [200, 4] } } }
            """);
        Slider slider = run["Volume"].Get<Slider>()!;
        // The track fills the right half, X 200 to 400, so a press at 20 is inside the slider but
        // beside its track.
        Swipe(run, new Vector2(20, 100), new Vector2(30, 100));
        Assert.Equal(50, slider.Value);

        // X 362 is 162 / 200 = 81 percent of the track, which the step of 5 rounds to 80. The
        // finger has left the slider's height by then, but the slider keeps the press it took.
        Swipe(run, new Vector2(210, 100), new Vector2(362, 20));
        Assert.Equal(80, slider.Value);
    }

    [Fact]
    public void KeysStayInTheFrontScopeSkipDeadControlsAndSubmitWithoutAPointerClick()
    {
        using var run = CanvasRun.With("""
            Behind: { UIRect: { position: [0, -80], size: 20 }, Button: {} }
            Dialog:
              FocusScope: { first: A }
              children:
                A: { UIRect: { position: [0, 60], size: 20 }, Button: { up: C } }
                B: { UIRect: { position: [0, 20], size: 20 }, Button: { interactable: false } }
                Aside: { UIRect: { position: [60, 30], size: 20 }, Button: {} }
                C: { UIRect: { position: [0, -20], size: 20 }, PointerProbe: {} }
            """);
        Gamepad pad = Input.Connect(new Gamepad());
        InputAction navigate = new InputAction("Navigate", ActionType.Value).Bind("<Gamepad>/leftStick");
        InputAction submit = new InputAction("Submit").Bind("<Gamepad>/buttonSouth");
        navigate.Enable();
        submit.Enable();
        Selection.UseActions(navigate, submit);

        // With nothing selected, the first push only selects A. The next passes over the disabled
        // B to C; the third finds nothing below, as Behind lies outside the scope. Up leads back
        // to A, and from there A's explicit link leads to C.
        Assert.Equal(["A", "C", "C", "A", "C"], new[] { -1, -1, -1, 1, 1 }.Select(Step));
        pad["buttonSouth"].Send(true);
        run.Frames();
        // Submitting raises the press itself, without the down, up and click of a pointer.
        Assert.Equal(["pressed"], run["C"].Get<PointerProbe>()!.Heard);

        string? Step(int y)
        {
            pad.LeftStick.Send(new Vector2(0, y));
            run.Frames(2);
            // The stick must return to the centre before a new push counts; holding it for two
            // frames moves only one step.
            pad.LeftStick.Send(Vector2.Zero);
            run.Frames();
            return Selection.Current?.Name;
        }
    }

    [Fact]
    public void AKeyTappedWithinOneFrameStillMovesTheSelection()
    {
        using var run = CanvasRun.With("""
            A: { UIRect: { position: [0, 20], size: 20 }, Button: {} }
            B: { UIRect: { position: [0, -20], size: 20 }, Button: {} }
            """);
        Keyboard keys = Input.Connect(new Keyboard());
        InputAction navigate = new InputAction("Navigate", ActionType.Value).Bind(InputBinding.Composite(
            BindingKind.Direction, "Keys", InputBinding.Part("down", "<Keyboard>/downArrow")));
        navigate.Enable();
        Selection.UseActions(navigate, new InputAction("Submit"));

        string? Tap()
        {
            // Both changes come before the frame, so by then the key is up again and reading only
            // its present state would miss the tap.
            keys["downArrow"].Send(true);
            keys["downArrow"].Send(false);
            run.Frames();
            return Selection.Current?.Name;
        }

        Assert.Equal(("A", "B"), (Tap(), Tap()));
    }

    [Fact]
    public void AScaleTweenRunsWhilePausedAndANewOneTakesItsPlace()
    {
        using var run = TestRun.WithScene("Button: {}");
        var button = run["Button"].Transform;
        Time.Scale = 0;
        ScaleTweens.Start(button, 2, 0.5f);
        run.Seconds(0.25);
        var reached = button.LocalScale.X;
        Assert.InRange(reached, 1.1f, 1.95f);

        // If the first tween went on towards 2, the scale could not fall clearly below the value
        // reached, nor end at exactly 0.5.
        ScaleTweens.Start(button, 0.5f, 0.5f);
        run.Seconds(0.1);
        Assert.InRange(button.LocalScale.X, 0.5f, reached - 0.2f);
        run.Seconds(0.5);
        Assert.Equal(new Vector3(0.5f), button.LocalScale);
    }

    private static void Swipe(TestRun run, Vector2 from, Vector2 to)
    {
        // Reuses a touchscreen that is already connected, so that a second swipe in the same run
        // comes from the same device. A frame after each step keeps press, move and lift apart,
        // and pressing finger 0 again moves it.
        Touchscreen screen = Input.Touchscreen ?? Input.Connect(new Touchscreen());
        screen.Press(0, from);
        run.Frames();
        screen.Press(0, to);
        run.Frames();
        screen.Lift(0);
        run.Frames();
    }
}
