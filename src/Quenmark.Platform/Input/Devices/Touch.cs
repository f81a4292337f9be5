namespace Quenmark.Platform;

/// <summary>The controls of one finger on a touch screen.</summary>
public sealed record Touch(InputControl Press, InputControl Position);
