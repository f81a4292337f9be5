namespace Quenmark.Game;

/// <summary>The strengths in which an iPhone taps.</summary>
public enum IOSHapticImpactStyle
{
    Light,
    Medium,
    Heavy,
}
