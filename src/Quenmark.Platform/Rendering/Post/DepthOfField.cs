namespace Quenmark.Platform;

/// <summary>Blurs what is nearer or farther than the focus.</summary>
public sealed class DepthOfField : PostEffect
{
    [Designer] public float FocusDistance { get; set; } = 8;

    /// <summary>In millimetres. The longer the lens, the less is sharp.</summary>
    [Designer] public float FocalLength { get; set; } = 50;
}
