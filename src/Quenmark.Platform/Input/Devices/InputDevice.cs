namespace Quenmark.Platform;

/// <summary>
/// A source of input. The desktop host, a play script and an on-screen control all feed it the same way.
/// </summary>
public abstract class InputDevice(string layout)
{
    /// <summary>The usage of a virtual device that on-screen controls feed.</summary>
    public const string OnScreenUsage = "OnScreen";

    private readonly List<InputControl> m_controls = [];
    private readonly Dictionary<string, InputControl> m_byName = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The name that control paths give in angle brackets.</summary>
    public string Layout { get; } = layout;

    public IReadOnlyList<string> Usages { get; init; } = [];

    public bool IsOnScreen => Usages.Count > 0 && Usages[0] == OnScreenUsage;

    public bool IsConnected => Hub is not null;

    public IReadOnlyList<InputControl> Controls => m_controls;

    /// <summary>Whether any key or button went down this frame.</summary>
    public bool AnyButtonPressedThisFrame
    {
        get
        {
            foreach (var control in m_controls)
            {
                if (control.Kind == ControlKind.Button && control.WasPressedThisFrame)
                    return true;
            }

            return false;
        }
    }

    internal InputHub? Hub { get; set; }

    internal long Frame => Hub?.Frame ?? 0;

    public InputControl this[string name] =>
        Find(name) ?? throw new ArgumentException($"A {Layout} has no control \"{name}\".", nameof(name));

    public InputControl? Find(string name) => m_byName.GetValueOrDefault(name);

    /// <summary>Lets go of everything, as when the window loses focus and will never hear the releases.</summary>
    public virtual void ReleaseAll()
    {
        foreach (var control in m_controls)
        {
            if (control.Kind is ControlKind.Button or ControlKind.Stick)
                control.Send(Vector2.Zero);
        }
    }

    internal void Send(InputControl control, Vector2 value) => Hub?.Enqueue(control, value);

    /// <summary>Returns last frame's motion to zero; true when there was any.</summary>
    internal bool ResetMotion()
    {
        bool moved = false;
        foreach (var control in m_controls)
        {
            if (control.Kind != ControlKind.Motion || control.Value == Vector2.Zero)
                continue;

            control.Apply(Vector2.Zero);
            moved = true;
        }

        return moved;
    }

    internal void ForgetTaps()
    {
        foreach (var control in m_controls)
            control.WasPressedSinceLastStep = false;
    }

    /// <summary>Takes one report in; a device overrides this to keep its derived controls in step.</summary>
    internal virtual void Apply(InputControl control, Vector2 value) => control.Apply(control.Kind switch
    {
        ControlKind.Stick => WithDeadZone(value),
        ControlKind.Motion => control.Value + value,
        _ => value,
    });

    protected InputControl Add(string name, ControlKind kind = ControlKind.Button, string? usage = null)
    {
        var control = new InputControl(this, name, kind, usage);
        m_controls.Add(control);
        m_byName.Add(name, control);
        return control;
    }

    /// <summary>Adds a stick together with the four buttons that its directions make.</summary>
    protected InputControl AddStick(string name, string? usage = null)
    {
        var stick = Add(name, ControlKind.Stick, usage);
        stick.Parts.Add((Add(name + "/up"), Vector2.UnitY));
        stick.Parts.Add((Add(name + "/down"), -Vector2.UnitY));
        stick.Parts.Add((Add(name + "/left"), -Vector2.UnitX));
        stick.Parts.Add((Add(name + "/right"), Vector2.UnitX));
        return stick;
    }

    private static Vector2 WithDeadZone(Vector2 value)
    {
        // A worn stick neither rests at the centre nor reaches the rim.
        const float Inner = 0.125f;
        const float Outer = 0.925f;
        float length = value.Length();
        return length <= Inner ? Vector2.Zero : value / length * MathF.Min((length - Inner) / (Outer - Inner), 1);
    }
}
