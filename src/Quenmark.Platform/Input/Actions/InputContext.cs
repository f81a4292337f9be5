namespace Quenmark.Platform;

/// <summary>What an action tells its listeners: its value and the control that gave it.</summary>
public readonly record struct InputContext(InputAction Action, InputControl? Control, Vector2 Value);
