namespace Quenmark.Platform;

/// <summary>How much effort goes into the picture. A change shows in the next frame.</summary>
[ContentFolder("pipelines")]
public sealed class PipelineSettings : Asset
{
    public static PipelineSettings Current
    {
        get => RenderWorld.Current.Pipeline;
        set => RenderWorld.Current.Pipeline = value;
    }

    /// <summary>Lets light and glow exceed white, which is what blooms.</summary>
    [Designer] public bool Hdr { get; set; } = true;

    [Designer] public float RenderScale { get; set; } = 1;

    /// <summary>Where the driver lacks this count, edges are smoothed by a filter instead.</summary>
    [Designer] public int MsaaSamples { get; set; } = 1;

    [Designer] public bool AmbientOcclusion { get; set; }

    [Designer] public bool MainLightShadows { get; set; } = true;

    [Designer] public int MainShadowResolution { get; set; } = 1024;

    [Designer] public bool AdditionalLightShadows { get; set; } = true;

    /// <summary>The side of the one map that the lamps share.</summary>
    [Designer] public int AdditionalShadowResolution { get; set; } = 1024;

    [Designer] public int AdditionalShadowTierLow { get; set; } = 128;

    [Designer] public int AdditionalShadowTierMedium { get; set; } = 256;

    [Designer] public int AdditionalShadowTierHigh { get; set; } = 512;

    [Designer] public bool SoftShadows { get; set; }

    /// <summary>1 (low) to 3 (high).</summary>
    [Designer] public int SoftShadowQuality { get; set; } = 1;

    /// <summary>Farther from the camera than this there are no shadows.</summary>
    [Designer] public float ShadowDistance { get; set; } = 50;

    [Designer] public float ShadowDepthBias { get; set; } = 1;

    [Designer] public float ShadowNormalBias { get; set; } = 1;

    [Designer] public List<RenderFeature> Features { get; set; } = [];
}
