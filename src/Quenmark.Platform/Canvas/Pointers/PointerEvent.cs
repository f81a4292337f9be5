namespace Quenmark.Platform;

/// <summary>
/// The state of the mouse or of one finger, in screen pixels. It is reused: keep values, not the object.
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Notches of the wheel in this frame; up is positive.</summary>
    public Vector2 Scroll { get; internal set; }
}
