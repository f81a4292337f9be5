namespace Quenmark.Platform;

/// <summary>How the player goes on from a line.</summary>
public enum DialogueInputMode
{
    Mouse,
    Joystick,
    Touch,
}
