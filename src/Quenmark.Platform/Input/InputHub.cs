namespace Quenmark.Platform;

/// <summary>
/// Plays the devices' queued reports to the enabled actions, one at a time, at the start of each frame.
/// </summary>
internal sealed class InputHub : Service<InputHub>
{
    private readonly Queue<(InputControl Control, Vector2 Value)> m_reports = new();
    private readonly List<InputAction> m_actions = [];
    private readonly List<InputAction> m_refreshing = [];
    private bool m_isPromptDeviceNamed;

    public InputHub()
    {
        InputDevice[] builtIn = App.IsMobile ? [new Touchscreen()] : [new Mouse(), new Keyboard()];
        foreach (var device in builtIn)
            Connect(device);

        ActiveDevice = PromptDevice = builtIn[^1];
    }

    /// <summary>The device used last comes last.</summary>
    public List<InputDevice> Devices { get; } = [];

    public Event<InputEvent> RawEvent { get; } = new();

    public Event<InputDevice> DeviceChanged { get; } = new();

    public InputDevice? ActiveDevice { get; private set; }

    /// <summary>The device whose glyphs are shown: the active one, until someone names another.</summary>
    public InputDevice? PromptDevice { get; private set; }

    public Event<InputDevice?> PromptDeviceChanged { get; } = new();

    public bool HasFocus { get; set; } = true;

    public Event FocusLost { get; } = new();

    public InputActionSet? PromptActions { get; set; }

    /// <summary>Goes up when a device comes or goes, which is when bindings must be resolved again.</summary>
    public int DeviceRevision { get; private set; }

    public long Frame { get; private set; }

    public T? Latest<T>()
        where T : InputDevice
    {
        for (int i = Devices.Count - 1; i >= 0; i--)
        {
            if (Devices[i] is T { IsOnScreen: false } device)
                return device;
        }

        return null;
    }

    public void Connect(InputDevice device)
    {
        device.Hub = this;
        Devices.Add(device);
        DeviceRevision++;
        DeviceChanged.Raise(device);
    }

    public void Disconnect(InputDevice device)
    {
        if (!Devices.Remove(device))
            return;

        device.Hub = null;
        DeviceRevision++;
        RefreshActions();
        DeviceChanged.Raise(device);
        if (device == ActiveDevice)
            SetActive(Devices.FindLast(other => !other.IsOnScreen));
    }

    /// <summary>The control on the virtual device of the path's kind, which is connected on first use.</summary>
    public InputControl? FindOnScreen(ControlPath path)
    {
        var device = Devices.Find(other => other.IsOnScreen && path.Fits(other)) ?? path.Layout switch
        {
            nameof(Gamepad) => new Gamepad { Usages = [InputDevice.OnScreenUsage] },
            nameof(Keyboard) => new Keyboard { Usages = [InputDevice.OnScreenUsage] },
            nameof(Joystick) => new Joystick { Usages = [InputDevice.OnScreenUsage] },
            _ => null,
        };
        if (device is { IsConnected: false })
            Connect(device);

        return device?.Find(path.Control);
    }

    /// <summary>From now on the prompts show this device, whichever is used.</summary>
    public void NamePromptDevice(InputDevice? device)
    {
        m_isPromptDeviceNamed = true;
        ShowPromptsOf(device);
    }

    public void Enqueue(InputControl control, Vector2 value) => m_reports.Enqueue((control, value));

    public void Add(InputAction action) => m_actions.Add(action);

    public void Remove(InputAction action) => m_actions.Remove(action);

    protected internal override void OnStage(FrameStage stage)
    {
        if (stage == FrameStage.Input)
        {
            Frame++;
            ResetMotion();
            while (m_reports.TryDequeue(out var report))
                Play(report.Control, report.Value);
        }
        else if (stage == FrameStage.AfterPhysicsStep || (stage == FrameStage.EndOfFrame && Time.Scale == 0))
        {
            // A tap made while the world stood still must not wait for it to move again.
            ForgetTaps();
        }
    }

    private void Play(InputControl control, Vector2 value)
    {
        var device = control.Device;
        if (!device.IsConnected)
            return;

        var before = control.Value;
        device.Apply(control, value);
        if (control.Value == before)
            return;

        if (!device.IsOnScreen && control.Magnitude > 0)
        {
            Devices.Remove(device);
            Devices.Add(device);
            SetActive(device);
        }

        RawEvent.Raise(new InputEvent(control, IsFullState: !device.IsOnScreen));
        RefreshActions(control);
    }

    private void SetActive(InputDevice? device)
    {
        if (device == ActiveDevice)
            return;

        ActiveDevice = device;
        if (!m_isPromptDeviceNamed)
            ShowPromptsOf(device);
    }

    private void ShowPromptsOf(InputDevice? device)
    {
        if (device == PromptDevice)
            return;

        PromptDevice = device;
        PromptDeviceChanged.Raise(device);
    }

    private void ResetMotion()
    {
        bool moved = false;
        foreach (var device in Devices)
            moved |= device.ResetMotion();

        if (moved)
            RefreshActions();
    }

    private void RefreshActions(InputControl? changed = null)
    {
        // Listeners enable and disable actions as they go.
        m_refreshing.Clear();
        m_refreshing.AddRange(m_actions);
        for (int i = 0; i < m_refreshing.Count; i++)
            m_refreshing[i].Refresh(changed);
    }

    private void ForgetTaps()
    {
        foreach (var action in m_actions)
            action.ForgetTap();

        foreach (var device in Devices)
            device.ForgetTaps();
    }
}
