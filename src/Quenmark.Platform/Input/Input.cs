namespace Quenmark.Platform;

/// <summary>The connected devices and their raw events. Most code wants an <see cref="InputAction"/> instead.</summary>
public static class Input
{
    public static IReadOnlyList<InputDevice> Devices => InputHub.Current.Devices;

    public static Keyboard? Keyboard => InputHub.Current.Latest<Keyboard>();

    public static Mouse? Mouse => InputHub.Current.Latest<Mouse>();

    /// <summary>The real gamepad that was used or connected last.</summary>
    public static Gamepad? Gamepad => InputHub.Current.Latest<Gamepad>();

    public static Joystick? Joystick => InputHub.Current.Latest<Joystick>();

    public static Touchscreen? Touchscreen => InputHub.Current.Latest<Touchscreen>();

    /// <summary>Raised for every change of a control, before the actions hear of it.</summary>
    public static Event<InputEvent> RawEvent => InputHub.Current.RawEvent;

    /// <summary>Raised when a device is connected or disconnected.</summary>
    public static Event<InputDevice> DeviceChanged => InputHub.Current.DeviceChanged;

    /// <summary>False while the game is in the background.</summary>
    public static bool HasFocus => InputHub.Current.HasFocus;

    public static Event FocusLost => InputHub.Current.FocusLost;

    public static T Connect<T>(T device)
        where T : InputDevice
    {
        InputHub.Current.Connect(device);
        return device;
    }

    public static void Disconnect(InputDevice device) => InputHub.Current.Disconnect(device);

    /// <summary>
    /// The host tells when the window gains or loses the player's attention. Losing it releases every control.
    /// </summary>
    public static void SetFocus(bool hasFocus)
    {
        InputHub.Current.HasFocus = hasFocus;
        if (hasFocus)
            return;

        foreach (var device in Devices)
            device.ReleaseAll();

        FocusLost.Raise();
    }
}
