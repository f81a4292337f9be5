namespace Quenmark.Platform;

/// <summary>Which sides of a rectangle take their length from its content.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
