namespace Quenmark.Platform;

/// <summary>The places in a camera's picture where a custom pass can run.</summary>
public enum RenderStage
{
    AfterSky,
    AfterTransparents,
}
