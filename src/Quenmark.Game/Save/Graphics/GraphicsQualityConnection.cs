/*
 * Holds the chosen tier and spreads it over the lighting, shadow, ambient occlusion and render
 * scale connections. Set clamps the value and, below Custom, runs ApplyPreset, which moves the
 * linked connections and their settings' defaults inside one batch of GraphicsProfileApplier. In
 * the other direction, a change to a linked connection reaches MarkAsCustom, which changes the
 * tier but leaves the four values alone. The m_isApplyingPreset flag keeps the two directions
 * apart.
 */
namespace Quenmark.Game;

/// <summary>
/// The quality preset: it moves four finer settings at once, and turns Custom when one is moved by hand.
/// </summary>
public sealed class GraphicsQualityConnection : OptionConnection, ISettingsAware
{
    public const int TierLow = 0;
    public const int TierMedium = 1;
    public const int TierHigh = 2;
    public const int TierVeryHigh = 3;
    public const int TierCustom = 4;

    public const string LightingSettingId = "lightingQuality";
    public const string ShadowSettingId = "shadowQuality";
    public const string AmbientOcclusionSettingId = "ambientOcclusionEnabled";
    public const string RenderScaleMobileSettingId = "renderScaleMobile";

    /// <summary>
    /// Indexed by tier, so the rows must follow the order of the constants, with one for each tier
    /// below TierCustom. VeryHigh differs from High only in lighting, 2 instead of 1.
    /// </summary>
    private static readonly (int Lighting, int Shadow, bool AmbientOcclusion, int RenderScale)[] s_presets =
    [
        (0, 0, false, 0),
        (1, 0, false, 1),
        (1, 1, true, 2),
        (2, 1, true, 2),
    ];

    private List<string> m_labels = ["Low", "Medium", "High", "VeryHigh", "Custom"];
    private int m_currentIndex = TierHigh;
    /// <summary>
    /// True while a preset is moving the linked settings; otherwise their change events would turn
    /// the preset into Custom halfway through.
    /// </summary>
    private bool m_isApplyingPreset;

    public SettingsStore? Settings { get; private set; }

    public LightingQualityConnection? LightingConnection { get; set; }

    public ShadowQualityConnection? ShadowConnection { get; set; }

    public Connection<bool>? AOConnection { get; set; }

    public RenderScaleMobileConnection? RenderScaleMobileConnection { get; set; }

    public override int Get() => m_currentIndex;

    public override void Set(int value)
    {
        m_currentIndex = ClampToOptions(value);
        // Custom has no row in s_presets, and choosing it keeps the four settings as they are.
        if (m_currentIndex < TierCustom)
            ApplyPreset(m_currentIndex);
        NotifyIfChanged(m_currentIndex);
    }

    public override List<string> GetOptionLabels() => m_labels;

    public override void SetOptionLabels(List<string>? labels) => m_labels = labels ?? m_labels;

    public override int GetDefault()
    {
        var tier = DevicePerformanceDetector.DetectTier();
        Log.Info($"GraphicsQuality get default:{tier}");
        return tier;
    }

    /// <summary>
    /// Before the linked settings, so that a stored Custom mix is laid over the preset and not under it.
    /// </summary>
    public override int GetOrder() => base.GetOrder() - 1;

    public void SetSettings(SettingsStore settings) => Settings = settings;

    public SettingsStore? GetSettings() => Settings;

    public void MarkAsCustom()
    {
        if (m_isApplyingPreset || m_currentIndex == TierCustom)
            return;

        // Changed before the notification, so a listener that calls Get already sees Custom.
        m_currentIndex = TierCustom;
        NotifyIfChanged(TierCustom);
        Settings?.Pull();
    }

    private void ApplyPreset(int index)
    {
        var preset = s_presets[index];
        m_isApplyingPreset = true;
        // Changes that the linked connections request from the applier are held until EndBatch and
        // written together.
        GraphicsProfileApplier.BeginBatch();
        try
        {
            LightingConnection?.Set(preset.Lighting);
            ShadowConnection?.Set(preset.Shadow);
            AOConnection?.Set(preset.AmbientOcclusion);
            // Moves the default along with the value, so that after choosing High the lighting
            // setting has 1 as both.
            SyncLinkedSettingDefault(LightingSettingId, preset.Lighting);
            SyncLinkedSettingDefault(ShadowSettingId, preset.Shadow);
            SyncLinkedSettingDefault(AmbientOcclusionSettingId, preset.AmbientOcclusion);
            if (GraphicsProfileApplier.SupportsMobileRenderScale && RenderScaleMobileConnection is { } renderScale)
            {
                renderScale.Set(preset.RenderScale);
                SyncLinkedSettingDefault(RenderScaleMobileSettingId, preset.RenderScale);
            }
        }
        finally
        {
            // Runs even if a linked Set throws: an open batch would hold back later pipeline
            // writes, and a flag left true would stop MarkAsCustom from working.
            GraphicsProfileApplier.EndBatch();
            m_isApplyingPreset = false;
        }

        Settings?.Pull();
    }

    private void SyncLinkedSettingDefault<T>(string id, T value)
        where T : struct, IParsable<T>
    {
        if (Settings?.FindActive<T>(id) is { } setting)
            setting.Default = value;
    }
}
