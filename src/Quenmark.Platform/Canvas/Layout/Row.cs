namespace Quenmark.Platform;

/// <summary>Lines its active children up from left to right.</summary>
public sealed class Row() : LineArrangement(Vector2.UnitX);
