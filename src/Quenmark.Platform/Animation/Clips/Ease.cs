namespace Quenmark.Platform;

/// <summary>How a track gets from one key to the next.</summary>
public enum Ease
{
    /// <summary>Flows through the keys without overshooting, and rests at every turning point.</summary>
    Smooth,
    Linear,
    Step,
}
