/*
 * Keeps the chosen lighting, shadow and render scale tiers as static state and writes them
 * together into one PipelineSettings. Each setter stores its tier and calls RequestApply, which
 * writes at once or, inside a batch, leaves a pending mark for the EndBatch that closes the
 * outermost one. ApplyNow works out the values from the stored state on each write, so the order
 * of the setters does not matter. With the console profile, fixed values replace the stored tiers.
 */
using static Quenmark.Game.LightingQualityConnection;
using static Quenmark.Game.ShadowQualityConnection;

namespace Quenmark.Game;

/// <summary>The one place where the player's graphics choices are written into the render pipeline.</summary>
public static class GraphicsProfileApplier
{
    private static readonly float[] MobileRenderScales = [0.67f, 0.8f, 1f];

    private static PipelineSettings? m_pipelineAsset;
    private static LightingTier m_lightingTier;
    private static ShadowTier m_shadowTier;
    private static int m_renderScaleTier;
    private static int m_batchDepth;
    private static bool m_applyPending;
    private static bool m_useConsoleProfile;

    public static bool IsMobilePlatform => App.IsMobile;

    public static bool IsConsolePlatform => App.Platform == HostPlatform.Console;

    public static bool SupportsMobileRenderScale => !IsConsolePlatform;

    [StaticReset]
    public static void ResetState()
    {
        m_pipelineAsset = null;
        m_lightingTier = LightingTier.High;
        m_shadowTier = ShadowTier.Soft;
        // The last index means a scale of 1, whereas a field left at 0 would mean 0.67.
        m_renderScaleTier = MobileRenderScales.Length - 1;
        m_batchDepth = 0;
        m_applyPending = false;
        m_useConsoleProfile = false;
    }

    public static void Initialize()
    {
        // The first asset found is kept until ResetState, so later writes go to it even if
        // PipelineSettings.Current changes.
        m_pipelineAsset ??= PipelineSettings.Current;
        if (m_pipelineAsset is null)
            Log.Warning("GraphicsProfileApplier: no pipeline asset was found.");
    }

    /// <summary>Until the outermost batch ends, changes are only noted; the pipeline is then written once.</summary>
    public static void BeginBatch() => m_batchDepth++;

    public static void EndBatch()
    {
        // With two open batches, the first EndBatch only lowers the depth from 2 to 1; the second
        // reaches 0 and writes if a change is pending. A call without an open batch does nothing,
        // so the depth cannot go negative.
        if (m_batchDepth > 0 && --m_batchDepth == 0 && m_applyPending)
            ApplyNow();
    }

    public static void SetLightingTier(LightingTier tier)
    {
        m_lightingTier = tier;
        RequestApply();
    }

    public static void SetShadowTier(ShadowTier tier)
    {
        m_shadowTier = tier;
        RequestApply();
    }

    public static void SetRenderScaleTier(int tier)
    {
        // Keeps the later array lookup in range: 5 becomes 2 and -1 becomes 0.
        m_renderScaleTier = Math.Clamp(tier, 0, MobileRenderScales.Length - 1);
        RequestApply();
    }

    public static void ApplyConsoleProfile()
    {
        // Stays on until ResetState. Setters still store their tiers meanwhile, but the writes do
        // not use them.
        m_useConsoleProfile = true;
        RequestApply();
    }

    public static int GetMobileMainShadowResolution(LightingTier tier) => ByTier(tier, 512, 1024, 2048);

    public static int GetMobileMsaaSampleCount(LightingTier tier) => ByTier(tier, 1, 2, 4);

    public static int GetDesktopMainShadowResolution(LightingTier tier) => ByTier(tier, 1024, 2048, 4096);

    public static int GetDesktopAdditionalShadowResolution(LightingTier tier) => ByTier(tier, 1024, 2048, 4096);

    public static int GetDesktopMsaaSampleCount(LightingTier tier) => ByTier(tier, 1, 2, 4);

    /// <summary>
    /// The last arm takes High and also any value outside the enum.
    /// </summary>
    private static int ByTier(LightingTier tier, int low, int medium, int high) =>
        tier switch { LightingTier.Low => low, LightingTier.Medium => medium, _ => high };

    private static void RequestApply()
    {
        // Set before the write is tried, so that a request made without a pipeline is not lost.
        m_applyPending = true;
        if (m_batchDepth == 0)
            ApplyNow();
    }

    private static void ApplyNow()
    {
        Initialize();
        // Returning before the pending mark is cleared leaves the request open, so a later setter
        // or closing batch tries again.
        if (m_pipelineAsset is not { } pipeline)
            return;

        m_applyPending = false;

        // Desktops take the phone's table too: it is what a machine without a graphics card can draw.
        var isConsole = m_useConsoleProfile || IsConsolePlatform;
        // Lighting also decides antialiasing and shadow size: Medium gives 2 samples and a 1024
        // main shadow map, while a console gets 4 samples and 2048.
        var lighting = isConsole ? LightingTier.High : m_lightingTier;
        pipeline.Hdr = true;
        pipeline.RenderScale = isConsole ? 1 : MobileRenderScales[m_renderScaleTier];
        pipeline.MsaaSamples = GetMobileMsaaSampleCount(lighting);
        pipeline.MainShadowResolution = GetMobileMainShadowResolution(lighting);
        // Low and Medium share 1024 here, so only High raises it.
        pipeline.AdditionalShadowResolution = ByTier(lighting, 1024, 1024, 2048);
        pipeline.ShadowDistance = 50;
        pipeline.ShadowDepthBias = 1;
        pipeline.ShadowNormalBias = 1;
        pipeline.MainLightShadows = true;
        pipeline.AdditionalLightShadows = true;
        pipeline.SoftShadows = isConsole || m_shadowTier == ShadowTier.Soft;
        pipeline.AdditionalShadowTierLow = 128;
        pipeline.AdditionalShadowTierMedium = 256;
        pipeline.AdditionalShadowTierHigh = 512;
        pipeline.SoftShadowQuality = isConsole ? 2 : 1;
    }
}
