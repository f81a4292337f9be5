/*
 * Sorts the window's SDL events and sends them on to the keyboard, mouse or touch screen, and
 * whatever is left to SdlControllers. Handle is the way in; key codes, buttons and coordinates are
 * translated before they are sent. Positions become screen pixels with y growing upwards, so
 * Screen must already know its size. m_fingers remembers between events which finger holds which
 * touch slot.
 */
using SDL;
using static SDL.SDL3;

namespace Quenmark.Desktop;

/// <summary>Passes the window's keyboard, mouse, finger and controller events on to the game's devices.</summary>
internal sealed unsafe class SdlInput(GameWindow window) : IDisposable
{
    private readonly SdlControllers m_controllers = new();
    private readonly SDL_FingerID?[] m_fingers = new SDL_FingerID?[Touchscreen.MaxFingers];

    /// <summary>
    /// Connects a keyboard at its first use if Input has none yet.
    /// </summary>
    private static Keyboard Keyboard => Input.Keyboard ?? Input.Connect(new Keyboard());

    private static Mouse Mouse => Input.Mouse ?? Input.Connect(new Mouse());

    // A desktop has a touch screen from its first touch on.
    private static Touchscreen Touchscreen => Input.Touchscreen ?? Input.Connect(new Touchscreen());

    public void Handle(in SDL_Event happened)
    {
        // The when clauses leave key repeats, and the mouse motion and buttons SDL makes up from
        // touches, to the default branch, where SdlControllers ignores them. Without them a finger
        // would act as a mouse as well.
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !happened.key.repeat:
                // Null, for the Alt and desktop keys, drops the event. SDL numbers A to Z, 1 to 9
                // and 0 in one run, so Keyboard.Characters must keep that order: B is index 1, the
                // digit 1 index 26.
                if (NameOf(happened.key.scancode) is { } key)
                    Keyboard[key].Send(happened.key.down);

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when happened.motion.which != SDL_TOUCH_MOUSEID:
                MoveMouse(happened.motion.x, happened.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.which != SDL_TOUCH_MOUSEID:
                MoveMouse(happened.button.x, happened.button.y);
                // The position goes first, so the press is felt where it happened. Side buttons
                // answer null and only move the pointer.
                ButtonOf(happened.button.Button)?.Send(happened.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Mouse.Scroll.Send(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION:
                PressFinger(happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                LiftFinger(happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.SetFocus(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            default:
                m_controllers.Handle(happened);
                break;
        }
    }

    public void Dispose() => m_controllers.Dispose();

    // By scancode, so that the walking keys keep their places on any layout.
    private static string? NameOf(SDL_Scancode code) => code switch
    {
        >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_0 =>
            Keyboard.Characters.Substring(code - SDL_Scancode.SDL_SCANCODE_A, 1),
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => "enter",
        SDL_Scancode.SDL_SCANCODE_ESCAPE => "escape",
        SDL_Scancode.SDL_SCANCODE_SPACE => "space",
        SDL_Scancode.SDL_SCANCODE_TAB => "tab",
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => "backspace",
        SDL_Scancode.SDL_SCANCODE_PAGEUP => "pageUp",
        SDL_Scancode.SDL_SCANCODE_PAGEDOWN => "pageDown",
        SDL_Scancode.SDL_SCANCODE_UP => "upArrow",
        SDL_Scancode.SDL_SCANCODE_DOWN => "downArrow",
        SDL_Scancode.SDL_SCANCODE_LEFT => "leftArrow",
        SDL_Scancode.SDL_SCANCODE_RIGHT => "rightArrow",

        // These begin the desktop's own shortcuts.
        SDL_Scancode.SDL_SCANCODE_LALT or SDL_Scancode.SDL_SCANCODE_RALT => null,
        SDL_Scancode.SDL_SCANCODE_LGUI or SDL_Scancode.SDL_SCANCODE_RGUI => null,
        _ => Keyboard.OtherKey,
    };

    private static InputControl? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Mouse.Left,
        SDLButton.SDL_BUTTON_RIGHT => Mouse.Right,
        SDLButton.SDL_BUTTON_MIDDLE => Mouse.Middle,
        _ => null,
    };

    private void MoveMouse(float x, float y)
    {
        // SDL gives window units from the top, the game wants pixels from the bottom: at density 2
        // and height 1440, (300, 100) becomes (600, 1240).
        float density = SDL_GetWindowPixelDensity(window.Handle);
        Mouse.Position.Send(new Vector2(x * density, Screen.Height - y * density));
    }

    private void PressFinger(in SDL_TouchFingerEvent finger)
    {
        // A laptop's touch pad reports fingers too, but they point at nothing on the screen.
        if (SDL_GetTouchDeviceType(finger.touchID) > SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        int slot = Array.IndexOf(m_fingers, finger.fingerID);
        // A finger already down keeps its slot; a new one takes the first free slot. With none
        // free it is dropped, though a later motion may still win it one.
        if (slot < 0 && (slot = Array.IndexOf(m_fingers, null)) < 0)
            return;

        m_fingers[slot] = finger.fingerID;
        // SDL gives fingers as fractions of the window from the top left: (0.25, 0.25) on 1280 by
        // 720 becomes (320, 540).
        Touchscreen.Press(slot, new Vector2(finger.x, 1 - finger.y) * Screen.Size);
    }

    private void LiftFinger(in SDL_TouchFingerEvent finger)
    {
        int slot = Array.IndexOf(m_fingers, finger.fingerID);
        // Fingers that never got a slot, such as those of a touch pad, end here.
        if (slot < 0)
            return;

        m_fingers[slot] = null;
        Touchscreen.Lift(slot);
    }
}
