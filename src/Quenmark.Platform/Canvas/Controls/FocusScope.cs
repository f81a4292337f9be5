namespace Quenmark.Platform;

/// <summary>While it is the frontmost scope, the keys and the gamepad reach only the controls below it.</summary>
public sealed class FocusScope : Component
{
    /// <summary>
    /// Where navigation starts when nothing in the scope is selected; otherwise at its first control.
    /// </summary>
    [Designer] public Entity? First { get; set; }
}
