namespace Quenmark.Platform;

/// <summary>One control of one device changed.</summary>
/// <param name="Control">The control, which already holds its new value.</param>
/// <param name="IsFullState">True for real hardware; an on-screen control reports only its own change.</param>
public readonly record struct InputEvent(InputControl Control, bool IsFullState)
{
    public InputDevice Device => Control.Device;

    public float Magnitude => Control.Magnitude;
}
