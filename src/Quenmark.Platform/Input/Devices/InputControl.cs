namespace Quenmark.Platform;

/// <summary>One key, button, axis or stick of a device. A single number lives in the X of its value.</summary>
public sealed class InputControl
{
    /// <summary>How far an analogue control must travel to count as a pressed button.</summary>
    public const float PressPoint = 0.5f;

    private long m_pressedFrame = -1;
    private long m_releasedFrame = -1;

    internal InputControl(InputDevice device, string name, ControlKind kind, string? usage)
    {
        Device = device;
        Name = name;
        Kind = kind;
        Usage = usage;
    }

    public InputDevice Device { get; }

    /// <summary>The path within the device, such as "dpad/up".</summary>
    public string Name { get; }

    public ControlKind Kind { get; }

    /// <summary>The role by which a path in braces finds this control on any device.</summary>
    public string? Usage { get; }

    public Vector2 Value { get; private set; }

    public float Magnitude => Value.Length();

    public bool IsPressed => Magnitude >= PressPoint;

    public bool WasPressedThisFrame => m_pressedFrame == Device.Frame;

    public bool WasReleasedThisFrame => m_releasedFrame == Device.Frame;

    /// <summary>Whether the control went down since the previous physics step, however briefly.</summary>
    public bool WasPressedSinceLastStep { get; internal set; }

    /// <summary>Controls that show one direction of this one, such as a stick's "up".</summary>
    internal List<(InputControl Control, Vector2 Direction)> Parts { get; } = [];

    /// <summary>
    /// Reports a new value. It takes effect, in order with the others, at the start of the next frame.
    /// </summary>
    public void Send(Vector2 value) => Device.Send(this, value);

    public void Send(float value) => Send(new Vector2(value, 0));

    public void Send(bool pressed) => Send(pressed ? 1f : 0f);

    public override string ToString() => $"<{Device.Layout}>/{Name}";

    internal void Apply(Vector2 value)
    {
        bool wasPressed = IsPressed;
        Value = value;
        if (IsPressed && !wasPressed)
        {
            m_pressedFrame = Device.Frame;
            WasPressedSinceLastStep = true;
        }
        else if (wasPressed && !IsPressed)
        {
            m_releasedFrame = Device.Frame;
        }

        foreach (var (part, direction) in Parts)
        {
            float along = Vector2.Dot(value, direction);
            part.Apply(new Vector2(part.Kind == ControlKind.Button ? MathF.Max(along, 0) : along, 0));
        }
    }
}
