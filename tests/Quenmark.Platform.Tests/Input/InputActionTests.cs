/*
 * Feeds made-up keyboard, gamepad and touch input into actions and checks their values, events and
 * on-screen prompts. A test binds actions, enables them, sends values to a device's controls and
 * runs a frame so that they are taken in. Move and Hold supply the movement action and the key
 * presses that several tests share. Input, InputPrompts and Time are static, and the tests set
 * them only while m_run is alive.
 */
namespace Quenmark.Platform.Tests;

public sealed class InputActionTests : IDisposable
{
    private readonly TestRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The strongest binding wins and bindings are not added up. W and D together give a diagonal
    /// of length 1, and A and D cancel out. A stick at 0.12 counts as resting, and 0.525 is
    /// rescaled to 0.5, which loses to W's full 1.
    /// </summary>
    [Theory]
    [InlineData("w d", 0, 0.7071f, 0.7071f)]
    [InlineData("a d", 0, 0, 0)]
    [InlineData("", 0.12f, 0, 0)]
    [InlineData("", 0.525f, 0.5f, 0)]
    [InlineData("w", 0.525f, 0, 1)]
    public void TheStrongestBindingGivesTheValue(string keys, float stick, float x, float y)
    {
        var move = Move();
        move.Enable();
        Input.Connect(new Gamepad()).LeftStick.Send(stick);
        Hold(keys.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(0, Vector2.Distance(new(x, y), move.ReadVector()), 1e-4f);
    }

    [Fact]
    public void OnEnablingAValueResumesButAButtonWaitsForANewPress()
    {
        InputAction[] actions =
        [
            Move(),
            new InputAction("Once").Bind("<Keyboard>/w"),
            new InputAction("Repeats") { ResumesWhenHeld = true }.Bind("<Keyboard>/w"),
        ];
        var map = new InputActionMap("Player", actions);
        Hold("w");
        Assert.Equal([false, false, false], actions.Select(action => action.IsPressed));

        map.Enable();
        // X is bound to nothing here. Pressing it just runs a frame with W still held from before
        // the map was enabled.
        Hold("x");
        Assert.Equal([true, false, true], actions.Select(action => action.IsPressed));

        // The release and the new press fall within the same frame, and that still has to count as
        // a new press for Once.
        Input.Keyboard!["w"].Send(false);
        Hold("w");
        Assert.True(map["Once"].WasPressedThisFrame);
    }

    [Theory]
    [InlineData("Submit", "Keyboard", "enter")]
    [InlineData("Submit", "Gamepad", "buttonSouth")]
    [InlineData("Cancel", "Keyboard", "escape")]
    [InlineData("Cancel", "Gamepad", "buttonEast")]
    public void AUsageFindsItsButtonAndADisabledActionLetsGo(string usage, string device, string button)
    {
        // The binding's group is no scheme of these devices; groups never filter.
        var action = new InputAction(usage).Bind($"*/{{{usage}}}", groups: "Touch");
        int canceled = 0;
        action.Canceled.Add(_ => canceled++);
        action.Enable();
        // The pad is connected after the action was enabled, so a binding must also pick up
        // devices that arrive later.
        InputDevice pad = Input.Connect(new Gamepad());
        (device == "Keyboard" ? Input.Keyboard! : pad)[button].Send(true);
        m_run.Frames();
        Assert.True(action.IsPressed);

        action.Disable();
        // No frame runs after Disable: the value drops and Canceled is raised during the call
        // itself.
        Assert.Equal((false, Vector2.Zero, 1), (action.IsPressed, action.ReadVector(), canceled));
    }

    [Fact]
    public void ATapWithinOneFrameReachesEveryListenerAndExactlyOnePhysicsStep()
    {
        var poller = new Entity("Poller").Add(new Poller());
        var other = new InputAction("Other").Bind("*/{Submit}");
        List<string> heard = [];
        other.Started.Add(_ => heard.Add("started"));
        other.Performed.Add(_ => heard.Add("performed"));
        other.Canceled.Add(_ => heard.Add("canceled"));
        other.Enable();
        poller.Action.Enable();

        Tap();
        // These 50 frames last only 0.1 seconds in all, so frames outnumber physics steps. The tap
        // must be kept until a step comes round, and then be seen by that one step alone.
        m_run.Frames(50, 0.002);
        Assert.Equal(1, poller.StepsPressed);
        Assert.Equal(["started", "performed", "canceled"], heard);

        // A tap made while time stands still must not be saved up for the first step after the
        // pause, so the count stays at 1.
        Time.Scale = 0;
        Tap();
        m_run.Frames();
        Time.Scale = 1;
        m_run.Frames(5);
        Assert.Equal(1, poller.StepsPressed);

        static void Tap()
        {
            Input.Keyboard!["enter"].Send(true);
            Input.Keyboard["enter"].Send(false);
        }
    }

    [Fact]
    public void UnpluggingOrLosingFocusLetsGo()
    {
        var move = Move();
        move.Enable();
        var pad = Input.Connect(new Gamepad());
        pad.LeftStick.Send(1);
        m_run.Frames();
        Assert.Same(pad, InputPrompts.ActiveDevice);

        Input.Disconnect(pad);
        // The value is gone as soon as the pad is disconnected, without a frame, although the
        // stick was never sent back to rest.
        Assert.Equal(Vector2.Zero, move.ReadVector());
        Assert.Same(Input.Keyboard, InputPrompts.ActiveDevice);

        Hold("w");
        // The key's release is never sent. Losing focus alone has to let go of W, since a release
        // would not be noticed while another window has the keyboard.
        Input.SetFocus(false);
        m_run.Frames();
        Assert.Equal(Vector2.Zero, move.ReadVector());
    }

    /// <summary>
    /// The rows are a short touch, one held for too many frames, and one that slides 80 units. Only
    /// the first is a tap.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(30, 0, 0)]
    [InlineData(3, 80, 0)]
    public void OnlyAShortStillTouchIsATap(int frames, float slide, int taps)
    {
        var screen = Input.Connect(new Touchscreen());
        var action = new InputAction("Tap").Bind("<Touchscreen>/primaryTouch/tap");
        int count = 0;
        action.Performed.Add(_ => count++);
        action.Enable();
        screen.Press(2, new(100, 100));
        m_run.Frames(frames);
        // A second Press with the same id moves the touch that is already down rather than
        // starting another.
        screen.Press(2, new(100 + slide, 100));
        screen.Lift(2);
        m_run.Frames(2);
        Assert.Equal((taps, false), (count, action.IsPressed));
    }

    [Fact]
    public void AnOnScreenControlDrivesActionsWithoutTakingOverThePrompts()
    {
        var move = Move();
        InputPrompts.Actions = new InputActionSet("Game", [new InputActionMap("Player", move)], []);
        move.Enable();
        var stick = new Entity("Stick").Add(new Knob { ControlPath = "<Gamepad>/leftStick" });
        stick.Push(Vector2.UnitY);
        m_run.Frames();
        Assert.Equal(Vector2.UnitY, move.ReadVector());
        // The knob drives the gamepad path without a gamepad being present, so the prompts stay
        // with the keyboard. In the line below, [a/b] names no known action and is left as it was
        // written.
        Assert.Null(Input.Gamepad);
        Assert.Equal("Go <glyph=\"keyboard/wasd\"> [a/b]", InputPrompts.Insert("Go [Player/Move] [a/b]"));

        stick.Enabled = false;
        m_run.Frames();
        Assert.Equal(Vector2.Zero, move.ReadVector());

        // Only a real gamepad, once used, turns the prompts over to gamepad glyphs.
        Input.Connect(new Gamepad())["start"].Send(true);
        m_run.Frames();
        Assert.Equal("gamepad/leftStick", InputPrompts.GlyphFor("Player/Move"));
    }

    [Fact]
    public void GlyphsFollowTheDeviceUsedLastUntilOneIsNamedAndThenThatOneAlone()
    {
        InputPrompts.Actions = new InputActionSet("Game", [new InputActionMap("Player", Move())], []);
        var label = new Entity("Text").Add(new Label { Text = "Go [Player/Move]" });
        var pad = Input.Connect(new Gamepad());
        pad["start"].Send(true);
        m_run.Frames();
        Assert.Equal("Go <glyph=\"gamepad/leftStick\">", label.Drawn);

        InputPrompts.Device = Input.Keyboard;
        // The label follows at once, without a frame in between.
        Assert.Equal("Go <glyph=\"keyboard/wasd\">", label.Drawn);
        pad["buttonSouth"].Send(true);
        m_run.Frames();
        // The pad still becomes the active device when it is used, but the named device alone
        // decides which glyphs are drawn.
        Assert.Equal((pad, "Go <glyph=\"keyboard/wasd\">"), (InputPrompts.ActiveDevice, label.Drawn));

        InputPrompts.Device = pad;
        Assert.Equal("Go <glyph=\"gamepad/leftStick\">", label.Drawn);
    }

    /// <summary>
    /// There is no key for down, so the keys reach only up, left and right. Direction joins them
    /// into one vector, which then competes with the stick as a single binding.
    /// </summary>
    private static InputAction Move() => new InputAction("Move", ActionType.Value)
        .Bind("<Gamepad>/leftStick")
        .Bind(InputBinding.Composite(
            BindingKind.Direction,
            "Keys",
            InputBinding.Part("up", "<Keyboard>/w"),
            InputBinding.Part("left", "<Keyboard>/a"),
            InputBinding.Part("right", "<Keyboard>/d")));

    /// <summary>
    /// Keys stay down until a test releases them. With no keys given it still runs the one frame
    /// that takes in whatever was sent before.
    /// </summary>
    private void Hold(params string[] keys)
    {
        foreach (string key in keys)
            Input.Keyboard![key].Send(true);

        m_run.Frames();
    }

    /// <summary>
    /// Counts the physics steps, not the frames, in which its action is pressed.
    /// </summary>
    private sealed class Poller : Component
    {
        public InputAction Action { get; } = new InputAction("Polled").Bind("<Keyboard>/enter");

        public int StepsPressed { get; private set; }

        protected override void PhysicsStep() => StepsPressed += Action.IsPressed ? 1 : 0;
    }

    /// <summary>
    /// Gives the tests a public way to send a value as if a finger had moved the control.
    /// </summary>
    private sealed class Knob : OnScreenControl
    {
        public void Push(Vector2 value) => SendValue(value);
    }
}
