namespace Quenmark.Platform;

/// <summary>What covers a wall.</summary>
public enum PaperPattern
{
    Plain,
    Stripes,
    Diamonds,
    Boards,
    Bricks,
}
