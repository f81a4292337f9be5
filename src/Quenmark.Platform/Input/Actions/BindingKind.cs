namespace Quenmark.Platform;

/// <summary>How a binding gets its value.</summary>
public enum BindingKind
{
    /// <summary>From the control that its path names.</summary>
    Control,

    /// <summary>A direction of length 1 from the parts "up", "down", "left" and "right".</summary>
    Direction,

    /// <summary>The part "positive" less the part "negative".</summary>
    Axis,

    /// <summary>The part "binding", while the parts "modifier1" and "modifier2" are both pressed.</summary>
    TwoModifiers,
}
