namespace Quenmark.Platform;

/// <summary>What a timeline does at its end.</summary>
public enum TimelineWrap
{
    /// <summary>Stops, and gives everything it moved its own values back.</summary>
    None,
    Hold,
    Loop,
}
