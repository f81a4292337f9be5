namespace Quenmark.Game;

/// <summary>Holds a flicker curve while an artist works on it.</summary>
public sealed class GlitchCurve : Component
{
    [Designer] public Curve glitchCurve = new();
}
