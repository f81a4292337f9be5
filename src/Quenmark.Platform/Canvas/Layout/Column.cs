namespace Quenmark.Platform;

/// <summary>Lines its active children up from top to bottom.</summary>
public sealed class Column() : LineArrangement(Vector2.UnitY);
