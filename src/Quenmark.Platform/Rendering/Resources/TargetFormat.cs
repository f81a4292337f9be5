namespace Quenmark.Platform;

/// <summary>What each pixel of a <see cref="RenderTarget"/> holds.</summary>
public enum TargetFormat
{
    Color,
    HalfColor,
    Grey,
    Float,
    DepthStencil,

    /// <summary>Depth that shaders compare against instead of reading.</summary>
    Shadow,
}
