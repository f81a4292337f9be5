namespace Quenmark.Platform;

/// <summary>What a control measures, which decides how its reports are treated.</summary>
public enum ControlKind
{
    /// <summary>From 0 to 1.</summary>
    Button,

    /// <summary>A signed number.</summary>
    Axis,

    /// <summary>A direction of length up to 1, with a dead zone.</summary>
    Stick,

    /// <summary>A place on the screen, in pixels from the bottom left.</summary>
    Position,

    /// <summary>Movement that adds up within a frame and is zero again in the next.</summary>
    Motion,
}
