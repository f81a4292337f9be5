namespace Quenmark.Platform;

/// <summary>Blurs the top and bottom of the picture, which makes a scene look small.</summary>
public sealed class TiltShift : PostEffect
{
    /// <summary>The share of the picture's height that stays sharp.</summary>
    [Designer] public float SharpBand { get; set; } = 0.7f;

    [Designer] public float Strength { get; set; } = 0.8f;
}
