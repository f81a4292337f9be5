/*
 * Turns SDL's joystick and gamepad events into values on the game's own input devices. Handle
 * finds the device by the id in the event and chooses a branch by event type and kind of device
 * together. m_devices is the shared state: Open adds an entry when SDL announces a device and
 * Close takes it out again, each telling Input as well. SDL's handles are not kept, but looked up
 * by id where needed.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Quenmark.Desktop;

/// <summary>Gamepads and plain joysticks, which may be plugged in and out at any time.</summary>
internal sealed unsafe class SdlControllers : IDisposable
{
    private readonly Dictionary<SDL_JoystickID, InputDevice> m_devices = [];

    /// <summary>
    /// A failed start is only logged: SDL then sends no controller events, and the game goes on
    /// with its other devices.
    /// </summary>
    public SdlControllers()
    {
        // Those already plugged in are announced like any later one.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"[Input] Gamepads are unavailable: {SDL_GetError()}");
    }

    public void Handle(in SDL_Event happened)
    {
        // Every controller event begins with the id of its device.
        var id = happened.jdevice.which;
        // Matching on the pair keeps out what does not fit, such as a second announcement of a
        // known id or a removal of one that would not open. SDL also sends plain joystick events
        // for an open gamepad; they find a Gamepad here, match none of the Joystick cases and so
        // do not act twice.
        switch (happened.Type, m_devices.GetValueOrDefault(id))
        {
            case (SDL_EVENT_JOYSTICK_ADDED, null):
                Open(id);
                break;
            case (SDL_EVENT_JOYSTICK_REMOVED, not null):
                Close(id);
                break;
            case (SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP, Gamepad pad):
                pad.Find(NameOf(happened.gbutton.Button))?.Send(happened.gbutton.down);
                break;
            case (SDL_EVENT_GAMEPAD_AXIS_MOTION, Gamepad pad):
                // The event tells of one axis only, but a stick is sent as a pair, so all six are
                // read afresh.
                ReadAxes(SDL_GetGamepadFromID(id), pad);
                break;
            case (SDL_EVENT_JOYSTICK_AXIS_MOTION, Joystick joystick):
                var handle = SDL_GetJoystickFromID(id);
                joystick.Stick.Send(Stick(SDL_GetJoystickAxis(handle, 0), SDL_GetJoystickAxis(handle, 1)));
                break;
            case (SDL_EVENT_JOYSTICK_HAT_MOTION, Joystick joystick):
                joystick.Hat.Send(HatDirection(happened.jhat.value));
                break;
            case (SDL_EVENT_JOYSTICK_BUTTON_DOWN or SDL_EVENT_JOYSTICK_BUTTON_UP, Joystick joystick)
                when happened.jbutton.button == 0:
                joystick.Trigger.Send(happened.jbutton.down);
                break;
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    private static string NameOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => "buttonSouth",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => "buttonEast",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => "buttonWest",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => "buttonNorth",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => "select",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => "start",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => "leftStickPress",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => "rightStickPress",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => "leftShoulder",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => "rightShoulder",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => "dpad/up",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => "dpad/down",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => "dpad/left",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => "dpad/right",
        _ => "",
    };

    private static void ReadAxes(SDL_Gamepad* handle, Gamepad pad)
    {
        short Axis(SDL_GamepadAxis axis) => SDL_GetGamepadAxis(handle, axis);

        pad.LeftStick.Send(
            Stick(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX), Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY)));
        pad.RightStick.Send(
            Stick(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX), Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY)));
        // Readings under 4095 (32767 / 8) become 0, and 4095 itself gives about 0.125.
        pad["leftTrigger"].Send(Trigger(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER)));
        pad["rightTrigger"].Send(Trigger(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER)));
    }

    /// <summary>
    /// SDL's y grows downwards and the game's upwards, hence the minus: (0, -16384) becomes about
    /// (0, 0.5).
    /// </summary>
    private static Vector2 Stick(short x, short y) => new Vector2(x, -y) / short.MaxValue;

    // A trigger that trembles at rest would keep taking the prompts away from the keyboard.
    private static float Trigger(short value) => value < short.MaxValue / 8 ? 0 : value / (float)short.MaxValue;

    /// <summary>
    /// Opposite bits cancel out and a centred hat gives zero. Right and up together give (1, 1),
    /// which is not shortened to length 1.
    /// </summary>
    private static Vector2 HatDirection(byte hat)
    {
        float Held(uint direction) => (hat & direction) != 0 ? 1 : 0;

        return new Vector2(Held(SDL_HAT_RIGHT) - Held(SDL_HAT_LEFT), Held(SDL_HAT_UP) - Held(SDL_HAT_DOWN));
    }

    private void Open(SDL_JoystickID id)
    {
        bool isGamepad = SDL_IsGamepad(id);
        // SDL sends button and axis events only from opened devices. One that fails to open gets
        // no entry, so Handle passes over it.
        if (isGamepad ? SDL_OpenGamepad(id) != null : SDL_OpenJoystick(id) != null)
            m_devices[id] = Input.Connect<InputDevice>(isGamepad ? new Gamepad() : new Joystick());
    }

    private void Close(SDL_JoystickID id)
    {
        m_devices.Remove(id, out var device);
        if (device is Gamepad)
            SDL_CloseGamepad(SDL_GetGamepadFromID(id));
        else
            SDL_CloseJoystick(SDL_GetJoystickFromID(id));

        // Not null here, since Handle calls Close only for an id with an entry.
        Input.Disconnect(device!);
    }
}
