namespace Quenmark.Platform;

/// <summary>One of the nine places in a rectangle where its content can sit.</summary>
public enum Alignment
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}
