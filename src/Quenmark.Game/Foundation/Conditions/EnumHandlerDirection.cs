namespace Quenmark.Game;

/// <summary>Which way a turnable handle faces on the plan.</summary>
public enum EnumHandlerDirection
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    Left = 4,
}
