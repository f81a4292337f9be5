namespace Quenmark.Platform;

/// <summary>What a rectangle holds on to in its parent: one of nine points, a line, or the whole of it.</summary>
public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    BottomEdge,
    Left,
    Center,
    Right,
    FillWidth,
    TopLeft,
    Top,
    TopRight,
    TopEdge,
    LeftEdge,
    FillHeight,
    RightEdge,
    Fill,
}
