/*
 * Feeds SDL virtual joysticks and made-up finger events and checks how the game walks, pauses and
 * changes its controls. Attach and Touch are the two ways in, and both run two frames afterwards
 * so that the game has taken in the change. Buttons and axes set directly on a joystick need
 * frames run by the test itself.
 */
using SDL;
using static SDL.SDL3;

namespace Quenmark.Game.Tests;

/// <summary>Gamepads and fingers as the window system reports them.</summary>
public sealed unsafe class SdlDeviceTests() : Yard(new PlaySetup { ShotsFolder = Path.GetTempPath() })
{
    private static InputDeviceManager Devices => GameManager.Instance.GetInputDeviceManager();

    [Fact]
    public void AGamepadPluggedInDuringALevelWalksAndPausesAndLetsGoWhenPulledOut()
    {
        // An off-screen window never has the focus.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        SDL_JoystickID id = Attach(SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD);
        SDL_Joystick* pad = SDL_GetJoystickFromID(id);
        // SDL counts a stick's Y axis downwards, so the lowest value is fully up and must come out
        // as a stride along positive Y.
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        Play.Frames();
        Assert.Equal(Vector2.UnitY, Stride().Normalized());
        Assert.True(Devices.IsUsingGamePad());

        (SDL_GamepadButton, string)[] presses =
        [
            (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, "panel PlayerPause"),
            (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, "phase CharacterMoving"),
        ];
        // The order matters: Start opens the pause panel, and South then works the button that
        // resumes.
        foreach (var (button, check) in presses)
        {
            SDL_SetJoystickVirtualButton(pad, (int)button, true);
            Play.Frames();
            SDL_SetJoystickVirtualButton(pad, (int)button, false);
            Play.Do($"until {check} within 2\nwait 0.5");
        }

        // The stick is still pushed when the pad goes, so the walk has to end without any centred
        // reading.
        SDL_DetachVirtualJoystick(id);
        Play.Frames();
        Assert.Equal((Vector2.Zero, null), (Stride(), Input.Gamepad));
    }

    [Fact]
    public void APlainJoystickWalksToo()
    {
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        // A plain joystick has no named axes, so the first is set by its number; its highest value
        // means right.
        SDL_SetJoystickVirtualAxis(
            SDL_GetJoystickFromID(Attach(SDL_JoystickType.SDL_JOYSTICK_TYPE_FLIGHT_STICK)), 0, short.MaxValue);
        Play.Frames();
        Assert.Equal(Vector2.UnitX, Stride().Normalized());
    }

    [Fact]
    public void AFingerBringsUpTheTouchControlsAndDragsTheStick()
    {
        // Screen points count Y from the bottom, so this is the middle of the top edge, away from
        // the stick.
        Touch(SDL_EventType.SDL_EVENT_FINGER_DOWN, new Vector2(Screen.Width / 2f, Screen.Height - 2));
        Touch(SDL_EventType.SDL_EVENT_FINGER_UP, default);
        Play.Seconds(0.5);
        Assert.True(Devices.IsUsingTouchScreen());

        Vector2 stick = Hands.ScreenPointOf(Scenes.Find<MyOnScreenStick>()!.Entity);
        Touch(SDL_EventType.SDL_EVENT_FINGER_DOWN, stick);
        Touch(SDL_EventType.SDL_EVENT_FINGER_MOTION, stick + new Vector2(0, 60));
        Assert.Equal(Vector2.UnitY, Stride().Normalized());

        Touch(SDL_EventType.SDL_EVENT_FINGER_UP, default);
        // Lifting the finger ends the walk but leaves the touch controls in use.
        Assert.Equal((Vector2.Zero, true), (Stride(), Devices.IsUsingTouchScreen()));
    }

    [Fact]
    public void ASecondFingerWorksTheButtonsWhileTheFirstHoldsTheStick()
    {
        Play.Do("start Game_Cpt1_Lamps\nuntil phase CharacterMoving\nwalk-to Spot");

        // The finger that brings up the controls rests a while, since a short tap anywhere is Interact too.
        Touch(SDL_EventType.SDL_EVENT_FINGER_DOWN, new Vector2(Screen.Width / 2f, Screen.Height - 2));
        Play.Seconds(0.5);
        Touch(SDL_EventType.SDL_EVENT_FINGER_UP, default);
        // This finger is not lifted again: it holds the stick through all three presses below.
        Touch(SDL_EventType.SDL_EVENT_FINGER_DOWN, new Vector2(0.15f, 0.25f) * Screen.Size);
        var lamp = Play.Find<ReceiverLight>("SpotBeam");
        (bool wasOn, Vector3 aim) = (lamp.IsEnabled(), lamp.Transform.Forward);

        Press("TouchLayer/Tweak");
        // The dot product of two directions is 0 at a right angle, so Tweak must have turned the
        // lamp a quarter turn, give or take about three degrees.
        Assert.Equal(0f, Vector3.Dot(aim, lamp.Transform.Forward), 0.05f);
        Press("TouchLayer/Interact");
        Assert.NotEqual(wasOn, lamp.IsEnabled());
        // The knob still shows after two presses, so the second finger has not taken the stick
        // from the first.
        Play.Do("expect Stick/Knob active");
        Press("Functions/Pause");
        Play.Do("expect panel PlayerPause");

        void Press(string button)
        {
            Vector2 point = Hands.ScreenPointOf(Play.Find(button));
            // Finger 8 is not Touch's default of 7, so lifting it leaves the one on the stick
            // alone.
            Touch(SDL_EventType.SDL_EVENT_FINGER_DOWN, point, finger: 8);
            Play.Seconds(0.7);
            Touch(SDL_EventType.SDL_EVENT_FINGER_UP, point, finger: 8);
            Play.Seconds(0.7);
        }
    }

    private SDL_JoystickID Attach(SDL_JoystickType type)
    {
        // SDL tells the layout of the description by its size, given as the version. The counts
        // must cover the axis and button numbers that the tests set.
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)type,
            naxes = 4,
            nbuttons = 15,
        };
        SDL_JoystickID id = SDL_AttachVirtualJoystick(&description);
        Play.Frames(2);
        return id;
    }

    // Takes a screen point with Y up and gives SDL fractions of the window with Y down: on a
    // screen of 1280 by 720, (640, 718) becomes 0.5 and about 0.003. Events with the same finger
    // number belong to one touch.
    private void Touch(SDL_EventType type, Vector2 point, ulong finger = 7)
    {
        var happened = new SDL_Event
        {
            tfinger = new SDL_TouchFingerEvent
            {
                type = type,
                fingerID = (SDL_FingerID)finger,
                x = point.X / Screen.Width,
                y = 1 - point.Y / Screen.Height,
            },
        };
        SDL_PushEvent(&happened);
        Play.Frames(2);
    }
}
