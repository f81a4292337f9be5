namespace Quenmark.Platform;

/// <summary>
/// Something the player can ask for, whichever control asks for it. Of its bindings the strongest wins.
/// </summary>
public sealed class InputAction(string name, ActionType type = ActionType.Button)
{
    // A trigger that hovers around the press point must not chatter.
    private const float ReleasePoint = InputControl.PressPoint * 0.75f;

    private readonly List<InputBinding> m_bindings = [];
    private readonly List<BindingReader> m_readers = [];
    private InputHub? m_hub;
    private int m_resolvedFor = -1;
    private Vector2 m_value;
    private bool m_isDown;
    private bool m_awaitsRelease;
    private bool m_pressedSinceStep;
    private long m_pressedFrame = -1;

    public string Name { get; } = name;

    public ActionType Type { get; } = type;

    public InputActionMap? Map { get; internal set; }

    /// <summary>
    /// Lets a button that is already down count when the action is enabled, so that holding it repeats.
    /// </summary>
    public bool ResumesWhenHeld { get; init; }

    public IReadOnlyList<InputBinding> Bindings => m_bindings;

    /// <summary>The bindings in order with composites replaced by their parts, so that each has a path.</summary>
    public IEnumerable<InputBinding> ControlBindings =>
        m_bindings.SelectMany(binding => binding.Kind == BindingKind.Control ? [binding] : binding.Parts);

    /// <summary>Whether a connected device has any control that the action is bound to.</summary>
    public bool HasControls => Readers().Exists(reader => reader.Controls.Count > 0);

    public bool Enabled => m_hub is not null;

    /// <summary>The control that drives the action, or that did so last.</summary>
    public InputControl? ActiveControl { get; private set; }

    public Event<InputContext> Started { get; } = new();

    public Event<InputContext> Performed { get; } = new();

    public Event<InputContext> Canceled { get; } = new();

    /// <summary>
    /// Whether it is held. A tap too short to span the frame or physics step that asks still counts once.
    /// </summary>
    public bool IsPressed => m_isDown || (Time.IsInPhysicsStep ? m_pressedSinceStep : WasPressedThisFrame);

    public bool WasPressedThisFrame => m_hub is not null && m_pressedFrame == m_hub.Frame;

    public Vector2 ReadVector() => m_value;

    /// <summary>The value at the last press, which outlives a tap that ended within the frame.</summary>
    public Vector2 PressedVector { get; private set; }

    public InputAction Bind(string path, string groups = "") => Bind(new InputBinding(path, groups));

    public InputAction Bind(InputBinding binding)
    {
        m_bindings.Add(binding);
        Unresolve();
        return this;
    }

    public void Enable()
    {
        if (Enabled)
            return;

        m_hub = InputHub.Current;
        m_hub.Add(this);

        // The press that closed a panel must not go on to act in whatever that panel covered.
        var value = Read(out var control);
        m_awaitsRelease = Type == ActionType.Button && !ResumesWhenHeld && value.Length() >= ReleasePoint;
        if (m_awaitsRelease || value == Vector2.Zero)
            return;

        ActiveControl = control;
        m_value = value;
        m_isDown = value.Length() >= InputControl.PressPoint;
    }

    public void Disable()
    {
        if (m_hub is null)
            return;

        bool wasActive = Type == ActionType.Button ? m_isDown : m_value != Vector2.Zero;
        m_hub.Remove(this);
        m_hub = null;
        m_value = Vector2.Zero;
        m_isDown = false;
        m_pressedSinceStep = false;
        m_pressedFrame = -1;
        if (wasActive)
            Raise(Canceled);
    }

    public override string ToString() => Map is null ? Name : $"{Map.Name}/{Name}";

    internal void Unresolve() => m_resolvedFor = -1;

    internal void ForgetTap() => m_pressedSinceStep = false;

    /// <summary>Reads the controls again and raises whatever their change amounts to.</summary>
    internal void Refresh(InputControl? changed = null)
    {
        if (m_hub is null)
            return;

        var value = Read(out var control);
        float magnitude = value.Length();
        m_awaitsRelease &= magnitude >= ReleasePoint;
        if (m_awaitsRelease || (value == m_value && !PassesThrough(changed)))
            return;

        bool wasDown = m_isDown;
        bool wasZero = m_value == Vector2.Zero;
        m_value = value;
        ActiveControl = control ?? ActiveControl;
        m_isDown = magnitude >= (wasDown ? ReleasePoint : InputControl.PressPoint);
        if (m_isDown && !wasDown)
        {
            m_pressedFrame = m_hub.Frame;
            m_pressedSinceStep = true;
            PressedVector = value;
        }

        if (Type == ActionType.PassThrough)
            Raise(Performed);
        else if (Type == ActionType.Value)
            Announce(starts: wasZero, ends: magnitude == 0);
        else if (m_isDown != wasDown)
            Announce(starts: m_isDown, ends: wasDown);
    }

    // Of two positions the "stronger" is only the one farther from the corner, and must not hide the other's moves.
    private bool PassesThrough(InputControl? changed)
    {
        if (Type != ActionType.PassThrough || changed?.Kind != ControlKind.Position)
            return false;

        foreach (var reader in Readers())
        {
            if (reader.Controls.Contains(changed))
                return true;
        }

        return false;
    }

    private void Announce(bool starts, bool ends)
    {
        if (starts)
            Raise(Started);

        // A listener may have disabled the action meanwhile.
        if (Enabled)
            Raise(ends ? Canceled : Performed);
    }

    private void Raise(Event<InputContext> listeners) =>
        listeners.Raise(new InputContext(this, ActiveControl, m_value));

    private Vector2 Read(out InputControl? control)
    {
        var best = Vector2.Zero;
        control = null;
        foreach (var reader in Readers())
        {
            var value = reader.Read();
            if (value.LengthSquared() > best.LengthSquared())
            {
                best = value;
                control = reader.Strongest();
            }
        }

        return best;
    }

    private List<BindingReader> Readers()
    {
        var hub = InputHub.Current;
        if (m_resolvedFor != hub.DeviceRevision)
        {
            m_resolvedFor = hub.DeviceRevision;
            m_readers.Clear();
            foreach (var binding in m_bindings)
                m_readers.Add(new BindingReader(binding, Map?.Set?.Devices ?? hub.Devices, Map?.Set?.BindingMask));
        }

        return m_readers;
    }
}
