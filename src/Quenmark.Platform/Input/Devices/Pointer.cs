/*
 * Derives a pointer's motion from its successive positions.
 */
namespace Quenmark.Platform;

/// <summary>A device that points at the screen.</summary>
public abstract class Pointer : InputDevice
{
    protected Pointer(string layout)
        : base(layout)
    {
        Position = Add("position", ControlKind.Position);
        Delta = Add("delta", ControlKind.Motion);
    }

    public InputControl Position { get; }

    public InputControl Delta { get; }

    internal override void Apply(InputControl control, Vector2 value)
    {
        // This must run before the base overwrites Position. Within a frame, X going from 10 to 15
        // to 18 adds up to 8.
        if (control == Position)
            Delta.Apply(Delta.Value + value - Position.Value);

        base.Apply(control, value);
    }
}
