/*
 * Detects a tier on Start, sets the quality preset to it and stores a flag, so that later starts
 * leave the player's own choice alone.
 */
namespace Quenmark.Game;

/// <summary>On the game's first start, chooses the preset that suits the device.</summary>
public sealed class GraphicsQualityAutoConfigurator : Component
{
    public const string HasAutoConfiguredPrefsKey = "GraphicsQuality_AutoConfigured_1";

    [Designer] public GraphicsQualityConnectionSO? GraphicsQualityConnectionSO;
    [Designer] public bool RunOnlyOnce = true;

    public void ApplyDetectedQualityTier()
    {
        if (GraphicsQualityConnectionSO is null)
        {
            Log.Error("GraphicsQualityAutoConfigurator: GraphicsQualityConnectionSO is not assigned.");
            return;
        }

        var tier = DevicePerformanceDetector.DetectTier();
        Log.Info($"ApplyDetectedQualityTier:{tier}");
        GraphicsQualityConnectionSO.GetGraphicsQualityConnection().Set(tier);
    }

    protected override void Start()
    {
        // With RunOnlyOnce off the stored flag is ignored and detection runs on each Start.
        if (RunOnlyOnce && Preferences.GetInt(HasAutoConfiguredPrefsKey) != 0)
            return;

        // The flag is written after the preset is set, so an exception while setting it leaves the
        // next start free to try again.
        ApplyDetectedQualityTier();
        Preferences.SetInt(HasAutoConfiguredPrefsKey, 1);
        Preferences.Save();
    }
}
