namespace Quenmark.Platform;

/// <summary>The time by which a timeline advances.</summary>
public enum TimelineClock
{
    Scaled,
    Unscaled,
    Manual,
}
