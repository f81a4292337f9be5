namespace Quenmark.Platform;

/// <summary>How what is drawn combines with what is there.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
    Maximum,
}
