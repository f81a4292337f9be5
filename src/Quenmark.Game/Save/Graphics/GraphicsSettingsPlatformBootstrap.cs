/*
 * Rebuilds the platform's share of the inactive settings list, then readies the pipeline writer
 * and, on a console, turns on its fixed profile.
 */
namespace Quenmark.Game;

/// <summary>Before the first scene, takes out of the player's hands the settings that the platform decides.</summary>
public static class GraphicsSettingsPlatformBootstrap
{
    private static readonly string[] PlatformControlledSettings =
    [
        "graphicQuality", "lightingQuality", "shadowQuality", "renderScaleMobile", "resolutionMobile",
        "ambientOcclusionEnabled", "resolution", "windowMode", "vSync", "frameRate",
    ];

    private static readonly string[] s_inactiveEverywhere = ["resolutionMobile", "resolution", "windowMode", "vSync"];

    [BeforeFirstScene]
    public static void ConfigurePlatformSettings()
    {
        var inactive = InactiveSettings.Current.Ids;
        // Clearing first lets an id that was already listed become active again: off console,
        // "lightingQuality" is removed and stays out, while "vSync" is removed and then added
        // back.
        foreach (var id in PlatformControlledSettings)
            inactive.Remove(id);

        var isConsole = GraphicsProfileApplier.IsConsolePlatform;
        inactive.AddRange([.. (isConsole ? PlatformControlledSettings : s_inactiveEverywhere).Except(inactive)]);

        GraphicsProfileApplier.Initialize();
        if (isConsole)
            GraphicsProfileApplier.ApplyConsoleProfile();
    }
}
