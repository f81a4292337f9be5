namespace Quenmark.Platform;

/// <summary>How a partly filled image is uncovered.</summary>
public enum FillShape
{
    /// <summary>Clockwise from the top.</summary>
    Radial,

    /// <summary>From the left.</summary>
    Horizontal,
}
