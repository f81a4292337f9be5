/*
 * Keeps one current input device and passes changes on to prompts, dialogue, pointers and
 * listeners. Initialization picks a likely device and then listens to raw input; OnDestroy must be
 * called to stop listening. Each raw event goes through filters in OnDeviceChanged, and only one
 * that passes them switches the device, syncs the dependants and raises the events.
 */
namespace Quenmark.Game;

/// <summary>Tracks which input device is in the player's hands.</summary>
public sealed class InputDeviceManager
{
    private const float NoiseMagnitude = 0.01f;

    private InputDevice? m_currentDevice;
    private bool m_isUIPointerSuppressed;

    public InputDeviceEventCenter EventCenter { get; set; } = new();

    /// <summary>
    /// Without a touchscreen every device passes; with one, on-screen controls posing as a gamepad
    /// are turned down.
    /// </summary>
    public static bool CheckRealGamepad(InputDevice device) => Input.Touchscreen == null || !device.IsOnScreen;

    public static bool BlockKeyboardAndMouseInputForMobile(InputDevice device) =>
        App.IsMobile && Input.Touchscreen != null && device is (Keyboard or Mouse);

    public void Initialization()
    {
        SearchCurrentDevice();
        Input.RawEvent.Add(OnDeviceChanged);
    }

    public void OnDestroy() => Input.RawEvent.Remove(OnDeviceChanged);

    public void SearchCurrentDevice()
    {
        // A first guess before any input: touch on a mobile device that has it, otherwise a
        // gamepad before a keyboard. It stays null if none is present, and no event is raised.
        m_currentDevice = App.IsMobile && HasTouchScreen()
            ? Input.Touchscreen
            : Input.Gamepad ?? (InputDevice?)Input.Keyboard;

        // Every glyph, in a text or beside a button, speaks of this device and not of whatever was touched last.
        InputPrompts.Device = m_currentDevice;
    }

    public bool HasTouchScreen() => Input.Touchscreen != null;

    public bool IsUsingTouchScreen() => m_currentDevice is Touchscreen;

    public bool IsUsingGamePad() => m_currentDevice is Gamepad;

    public bool IsUsingKeyboard() => m_currentDevice is Keyboard;

    public bool IsUsingMouse() => m_currentDevice is Mouse;

    public void SyncCursorState()
    {
        SyncUIPointerState();
        if (Dialogue.Manager is { } dialogue)
        {
            // The default arm covers keyboard and mouse, and also no device at all.
            dialogue.InputMode = m_currentDevice switch
            {
                Touchscreen => DialogueInputMode.Touch,
                Gamepad or Joystick => DialogueInputMode.Joystick,
                _ => DialogueInputMode.Mouse,
            };
        }
    }

    /// <summary>A mouse left lying over a button must not fight the gamepad's selection.</summary>
    public void SyncUIPointerState()
    {
        bool isSuppressed = !App.IsMobile && m_currentDevice is (Gamepad or Joystick);
        // Pointers.Enabled is written only when the answer changes, so it is not set again on
        // every switch.
        if (isSuppressed == m_isUIPointerSuppressed)
            return;

        m_isUIPointerSuppressed = isSuppressed;
        Pointers.Enabled = !isSuppressed;
    }

    private void OnDeviceChanged(InputEvent inputEvent)
    {
        InputDevice device = inputEvent.Device;
        // Slight movement, such as a stick resting at 0.005, must not take over from the device in
        // use.
        if (device == m_currentDevice || !inputEvent.IsFullState || inputEvent.Magnitude <= NoiseMagnitude)
            return;

        // A tutorial has laid itself out for the device it began with.
        if (device is not Touchscreen && WorldModel.Existing is { IsPlayingTutorial: true })
            return;
        if ((device is Gamepad && !CheckRealGamepad(device)) || BlockKeyboardAndMouseInputForMobile(device))
            return;

        // Has to be worked out before m_currentDevice is replaced, or leaving the touchscreen
        // would go unnoticed.
        bool isTouchRelated = device is Touchscreen || IsUsingTouchScreen();
        m_currentDevice = device;
        InputPrompts.Device = device;
        // State, prompts and cursor are brought up to date before the events, so listeners that
        // query this manager see the new device.
        SyncCursorState();
        EventCenter.m_onDeviceChangedEvent.Raise();
        if (isTouchRelated)
            EventCenter.m_onSwitchingBetweenTouchScreenAndOther.Raise();
    }
}
