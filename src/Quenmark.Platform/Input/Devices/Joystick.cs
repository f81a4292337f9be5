namespace Quenmark.Platform;

/// <summary>A controller of unknown layout: one stick, a hat and a trigger.</summary>
public sealed class Joystick : InputDevice
{
    public Joystick()
        : base(nameof(Joystick))
    {
        Stick = AddStick("stick");
        Hat = AddStick("hat", usage: "Hatswitch");
        Trigger = Add("trigger", usage: "Submit");
    }

    public InputControl Stick { get; }

    public InputControl Hat { get; }

    public InputControl Trigger { get; }
}
