/*
 * Sets up a controller's sticks and buttons and derives the d-pad's direction from its four
 * buttons. Each report goes through the base first, so that the d-pad is worked out from values
 * that already include it.
 */
namespace Quenmark.Platform;

/// <summary>A standard controller; its face buttons are named by compass point.</summary>
public sealed class Gamepad : InputDevice
{
    private readonly InputControl m_dpad;
    private readonly InputControl m_up;
    private readonly InputControl m_down;
    private readonly InputControl m_left;
    private readonly InputControl m_right;

    public Gamepad()
        : base(nameof(Gamepad))
    {
        LeftStick = AddStick("leftStick");
        RightStick = AddStick("rightStick");
        m_dpad = Add("dpad", ControlKind.Stick);
        m_up = Add("dpad/up");
        m_down = Add("dpad/down");
        m_left = Add("dpad/left");
        m_right = Add("dpad/right");
        Add("buttonSouth", usage: "Submit");
        Add("buttonEast", usage: "Cancel");
        ReadOnlySpan<string> buttons =
        [
            "buttonWest", "buttonNorth", "leftShoulder", "rightShoulder", "leftTrigger", "rightTrigger",
            "leftStickPress", "rightStickPress", "start", "select",
        ];
        foreach (string button in buttons)
            Add(button);
    }

    public InputControl LeftStick { get; }

    public InputControl RightStick { get; }

    internal override void Apply(InputControl control, Vector2 value)
    {
        base.Apply(control, value);
        // Opposite buttons cancel out. Right and up give (1, 1), which becomes about (0.71, 0.71),
        // so a diagonal is no longer than a single direction. Zero skips the division, which would
        // give NaN.
        var cross = new Vector2(m_right.Value.X - m_left.Value.X, m_up.Value.X - m_down.Value.X);
        m_dpad.Apply(cross == Vector2.Zero ? cross : Vector2.Normalize(cross));
    }
}
