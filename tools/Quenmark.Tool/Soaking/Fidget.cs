/*
 * Sends random input to the game's devices and queues the matching release for a later frame.
 * Sitting calls Tick after each frame, which first carries out the releases that are due and then
 * makes new gestures; Calm ends a fit by releasing everything at once. The choices come from the
 * Random passed in, so the order of calls to it decides what a seed replays.
 */
namespace Quenmark.Tool;

/// <summary>Hands that do anything to any device, and let go of it some frames later.</summary>
internal sealed class Fidget(Random random)
{
    /// <summary>
    /// Repeated entries are weights: "f" and "escape" come up twice as often as the others.
    /// </summary>
    private static readonly string[] s_keys =
    [
        "w", "a", "s", "d", "f", "f", "r", "q", "e", "t", "i", "g", "tab", "escape", "escape", "enter", "space",
        "upArrow", "downArrow", "leftArrow", "rightArrow",
    ];

    private static readonly string[] s_buttons =
    [
        "buttonSouth", "buttonEast", "buttonWest", "buttonWest", "buttonNorth", "start", "select", "leftStickPress",
        "leftShoulder", "rightShoulder", "leftTrigger", "rightTrigger", "dpad/up", "dpad/down", "dpad/left",
        "dpad/right",
    ];

    private static readonly (int Width, int Height)[] s_sizes =
        [(1280, 720), (640, 360), (1024, 768), (2560, 1080), (720, 1280), (1, 1)];

    private readonly List<(int Frame, Action LetGo)> m_held = [];
    private int m_frame;

    /// <summary>The chance of a gesture in each frame.</summary>
    public double Restlessness { get; set; }

    /// <summary>
    /// Restlessness must stay below 1, or the loop of gestures would not end. At 0.6 it gives 1.5
    /// gestures a frame on average.
    /// </summary>
    public void Tick()
    {
        m_frame++;
        // Releases come before new gestures, so a control pressed again in this frame stays down.
        m_held.FindAll(held => held.Frame <= m_frame).ForEach(held => held.LetGo());
        m_held.RemoveAll(held => held.Frame <= m_frame);

        // Now and then several in one frame.
        while (random.NextDouble() < Restlessness)
            Gesture();
    }

    public void Calm()
    {
        // No new gestures may start in the frames that follow. The queued actions still have to
        // run, as they also restore focus and screen size, which releasing the devices does not
        // cover.
        Restlessness = 0;
        m_held.ForEach(held => held.LetGo());
        m_held.Clear();
        foreach (InputDevice device in Input.Devices)
            device.ReleaseAll();
    }

    public void Gesture()
    {
        // The bounds are cumulative: below 38 is 38 in 100, below 62 a further 24, and the default
        // is left with 99 alone.
        switch (random.Next(100))
        {
            case < 38:
                Hold(Hands.Keyboard[random.Pick(s_keys)], Vector2.UnitX);
                break;
            case < 62:
                Hold(Hands.Gamepad[random.Pick(s_buttons)], Vector2.UnitX);
                break;
            case < 68:
                Hold(random.Pick([Hands.Gamepad.LeftStick, Hands.Gamepad.RightStick]), Tilt());
                break;
            case < 70:
                Joystick joystick = Input.Joystick ?? Input.Connect(new Joystick());
                Hold(random.Pick([joystick.Stick, joystick.Hat, joystick.Trigger]), Tilt());
                break;
            case < 82:
                // The pointer moves first, so that the button goes down at the new place.
                Hands.Mouse.Position.Send(Aim());
                Hold(random.Next(8) > 0 ? Hands.Mouse.Left : Hands.Mouse.Right, Vector2.UnitX);
                break;
            case < 84:
                Hands.Mouse.Scroll.Send(Tilt() * 3);
                break;
            case < 96:
                int finger = random.Next(3);
                Hands.Touchscreen.Press(finger, Aim());
                Later(() => Hands.Touchscreen.Lift(finger));
                break;
            case < 98:
                // Two times in three the gamepad; otherwise the joystick if there is one, else the
                // touchscreen. No reconnection is queued.
                Input.Disconnect(random.Next(3) > 0 ? Hands.Gamepad : Input.Joystick ?? (InputDevice)Hands.Touchscreen);
                break;
            case < 99:
                Input.SetFocus(false);
                Later(() => Input.SetFocus(true));
                break;
            default:
                (int width, int height) = random.Pick(s_sizes);
                Screen.Resize(width, height);
                Later(() => Screen.Resize(1280, 720));
                break;
        }
    }

    /// <summary>
    /// Each axis runs from -1 to just under 1. Aim turns that into about -0.05 to 1.05 of the
    /// screen, so some points lie just past the edge.
    /// </summary>
    private Vector2 Tilt() => new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One;

    /// <summary>Mostly at a control, whether or not it is covered.</summary>
    private Vector2 Aim() => random.Next(4) > 0 && Scenes.FindAll<Selectable>() is [_, ..] controls
        ? random.Pick(controls).Rect.ScreenRect.Center
        : (Tilt() * 0.55f + new Vector2(0.5f)) * Screen.Size;

    private void Hold(InputControl control, Vector2 value)
    {
        control.Send(value);
        Later(() => control.Send(Vector2.Zero));
    }

    /// <summary>
    /// Three times in four the delay is 0 to 7 frames, otherwise 0 to 119. Even a delay of 0 lasts
    /// until the next Tick, because this one has already done its releases.
    /// </summary>
    private void Later(Action letGo) =>
        m_held.Add((m_frame + (random.Next(4) > 0 ? random.Next(8) : random.Next(120)), letGo));
}
