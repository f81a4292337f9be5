/*
 * Turns script verbs into input on the devices that Hands holds. Momentary gestures go through
 * Act, which runs frames after the gesture so that the game can react; timed ones press, let
 * seconds pass and release. Down, Finger and a Stick without a time leave their input standing
 * until Up, Lift or another Stick ends it. The `use` verbs take up a device simply by making one
 * input on it.
 */
namespace Quenmark.Tool;

/// <summary>Keys, mouse, gamepad and fingers.</summary>
public static class InputVerbs
{
    // About as briefly as a person can press.
    private const double TapSeconds = 0.05;

    [Verb("press KEY [TIMES]", "Taps a key (`F`, `escape`, `upArrow`), a gamepad button (`buttonSouth`, `dpad/up`), "
        + "or an action (`Interact`, `UI/Submit`) on the device in use.")]
    public static void Press(this Play play, string key, int times = 1)
    {
        for (int i = 0; i < times; i++)
            play.Hold(key, TapSeconds);
    }

    [Verb("hold KEY SECONDS", "Holds a key, button or action that long.")]
    public static void Hold(this Play play, string key, double seconds)
    {
        play.Frames(0);
        Hands.Set(key, true);
        play.Seconds(seconds);
        Hands.Set(key, false);
        // The rest after the release keeps two presses of one key apart; without it they could run
        // together into one long hold. `press F 3` therefore takes about 3 x (0.05 + 0.05) = 0.3
        // s.
        play.Seconds(TapSeconds);
    }

    [Verb("down KEY", "Presses a key, button or action and keeps it down.")]
    public static void Down(this Play play, string key) => play.Act(() => Hands.Set(key, true));

    [Verb("up KEY", "Lets go of it.")]
    public static void Up(this Play play, string key) => play.Act(() => Hands.Set(key, false));

    [Verb("use keyboard", "Takes up the keyboard: actions and walks go through it from now on.")]
    public static void UseKeyboard(this Play play) => play.Press(Keyboard.OtherKey);

    [Verb("use gamepad", "Takes up a gamepad, plugging one in if need be.")]
    public static void UseGamepad(this Play play) => play.Press("rightStickPress");

    /// <summary>
    /// Screen points count from the bottom left, so Height - 1 is the topmost row of pixels: on a
    /// screen of 1920 by 1080 the finger rests at (960, 1079).
    /// </summary>
    [Verb("use touch", "Takes to the touch screen, by resting a finger on its top edge.")]
    public static void UseTouch(this Play play) => play.TouchAt(new Vector2(Screen.Width / 2f, Screen.Height - 1), 0.3);

    [Verb("unplug", "Pulls the gamepad out.")]
    public static void Unplug(this Play play) => play.Act(() => Input.Disconnect(Hands.Gamepad));

    [Verb("stick X Y [SECONDS]", "Pushes the left stick that long, or until told otherwise.")]
    public static void Stick(this Play play, float x, float y, double seconds = 0)
    {
        play.Act(() => Hands.Gamepad.LeftStick.Send(new Vector2(x, y)));
        // Without a positive time the stick stays pushed, and a later `stick 0 0` has to centre
        // it.
        if (seconds <= 0)
            return;

        // Act has already let the game run with the stick pushed, so one frame's length comes off
        // the wait. The call below centres the stick and returns early, as its own time is 0.
        play.Seconds(seconds - Play.FrameSeconds);
        play.Stick(0, 0);
    }

    [Verb("hover OBJECT", "Moves the mouse over a widget or an object of the world.")]
    public static void Hover(this Play play, Entity target) =>
        play.Act(() => Hands.Mouse.Position.Send(Hands.ScreenPointOf(target)));

    [Verb("click OBJECT [SECONDS]", "Clicks it, or holds the button on it that long.")]
    public static void Click(this Play play, Entity target, double seconds = TapSeconds)
    {
        // The pointer has to be there first, because the button press itself carries no position.
        play.Hover(target);
        play.Hold("leftButton", seconds);
    }

    /// <summary>
    /// The shares are multiplied by the screen's size: 0.5 and 0.25 on 1920 by 1080 give the pixel
    /// (960, 270).
    /// </summary>
    [Verb("click at X Y", "Clicks a point, given as shares of the screen from its bottom left.")]
    public static void ClickAt(this Play play, float x, float y)
    {
        play.Act(() => Hands.Mouse.Position.Send(new Vector2(x, y) * Screen.Size));
        play.Press("leftButton");
    }

    [Verb("scroll NOTCHES", "Turns the mouse wheel; up is positive.")]
    public static void Scroll(this Play play, float notches) =>
        play.Act(() => Hands.Mouse.Scroll.Send(new Vector2(0, notches)));

    [Verb("tap OBJECT [SECONDS]", "Taps it with a finger, or rests the finger on it that long.")]
    public static void Tap(this Play play, Entity target, double seconds = TapSeconds) =>
        play.TouchAt(Hands.ScreenPointOf(target), seconds);

    [Verb("tap at X Y", "Taps a point, given as shares of the screen from its bottom left.")]
    public static void TapAt(this Play play, float x, float y) =>
        play.TouchAt(new Vector2(x, y) * Screen.Size, TapSeconds);

    /// <summary>
    /// The taps use Hands.TappingFinger and lift it at the end, so a finger put down here under
    /// that same number does not outlast a tap.
    /// </summary>
    [Verb("finger NUMBER at X Y", "Puts a finger down on a point, or slides it there.")]
    public static void Finger(this Play play, int finger, float x, float y) =>
        play.Act(() => Hands.Touchscreen.Press(finger, new Vector2(x, y) * Screen.Size));

    [Verb("finger NUMBER up", "Lifts it.")]
    public static void Lift(this Play play, int finger) => play.Act(() => Hands.Touchscreen.Lift(finger));

    private static void TouchAt(this Play play, Vector2 point, double seconds)
    {
        play.Act(() => Hands.Touchscreen.Press(Hands.TappingFinger, point));
        play.Seconds(seconds);
        play.Lift(Hands.TappingFinger);
        play.Seconds(TapSeconds);
    }

    /// <summary>
    /// The frames after the gesture let the game take it in, so that the next verb or check meets
    /// its effect and not the state before it.
    /// </summary>
    private static void Act(this Play play, Action gesture)
    {
        play.Frames(0);
        gesture();
        play.Frames();
    }
}
