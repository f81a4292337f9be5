namespace Quenmark.Platform;

/// <summary>Turns an alignment into numbers.</summary>
internal static class AlignmentExtensions
{
    /// <summary>The place as fractions of the rectangle, from its bottom left.</summary>
    public static Vector2 Fraction(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
