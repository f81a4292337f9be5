namespace Quenmark.Game;

/// <summary>What using a switch would bring about.</summary>
public enum InteractWarningType
{
    None,
    Darkness,
    CircuitTrip,
}
