using System.Reflection;

namespace Quenmark.Game.Tests;

/// <summary>
/// Between them the levels use every component, script unit and panel that a level can use. The campaign is played
/// once and what it meets is noted, the light recorder's modes too; what it never meets must be among the few that only
/// a setting, a device or a menu reaches.
/// </summary>
public sealed class ContentCoverageTests
{
    /// <summary>What no level should carry: builders' aids, and markers without behaviour.</summary>
    private static readonly string[] s_notForLevels =
    [
        // Aids for building and testing a level, and the artists' curve.
        "AnimContTester", "Locator", "MenuTest", "PropTester", "RevealerDebug", "TentacleTester", "TestBoundCenter",
        "UtilDrawCube", "UtilDrawSphere", "UtilParentingTool", "UtilScreenDebugger", "UtilSwapModHouseMatTool",
        "UtilTransformQuickAccess", "GlitchCurve",

        // Markers and helpers that do nothing in play.
        "ArtControllerCache", "PlayerPathRecorder", "ModularHouseAutoHideRendererManager", "GenerateInvertedCollider",

        // A footprint for a map that no panel shows, and wall pieces hidden by hand, which the drawn plans never need;
        // the workbench fixture carries the latter.
        "MiniMapFrustum", "ModularHouseAutoHideRenderer",

        // The touch stick's hit area, which only a touch screen makes.
        "RoundHitArea",
    ];

    /// <summary>Panels opened from the title, the settings, another edition or another kind of device.</summary>
    private static readonly UINameEnum[] s_panelsNotForLevels =
    [
        UINameEnum.None, UINameEnum.Dialogue, UINameEnum.VirtualController, UINameEnum.LanguageSetting,
        UINameEnum.Setting, UINameEnum.GraphicsSetting, UINameEnum.LevelSelection, UINameEnum.AgeAppropriateTips,
        UINameEnum.DisplayCollections, UINameEnum.AddToWishlist, UINameEnum.DemoSaveImport,
        UINameEnum.CloudSaveConflict,

        // A straight run neither dies nor asks for help; the checkpoint, main-road and tutorial tests do.
        UINameEnum.PlayerLose, UINameEnum.PlayerPause, UINameEnum.Inspiration, UINameEnum.TutorialCollection,
    ];

    [Fact]
    public void TheCampaignMeetsEverythingALevelCanUse()
    {
        HashSet<Type> components = [];
        HashSet<Type> units = [];
        HashSet<UINameEnum> panels = [];
        HashSet<LightConfigMode> recorderModes = [];
        int frame = 0;
        using var play = new Play();
        play.AfterFrame = () =>
        {
            foreach (UINameEnum name in Enum.GetValues<UINameEnum>().Except([UINameEnum.None, UINameEnum.Dialogue]))
            {
                if (GameManager.Instance.UIManager.GetPanel(name) is { Entity.ActiveInHierarchy: true })
                    panels.Add(name);
            }

            if (frame++ % 30 != 0)
                return;

            foreach (Component component in Scenes.FindAll<Component>(includeInactive: true))
            {
                components.Add(component.GetType());
                if (component is ScriptGraph graph)
                    units.UnionWith(UnitsOf(graph).Select(unit => unit.GetType()));
                else if (component is LightRecorderManager recorder)
                    recorderModes.Add(recorder.GetLightConfigMode());
            }
        };

        play.RunFile(Checkout.PathOf("tests/walkthroughs/campaign.play"));

        // The interface's parts are counted by their panels.
        string[] interfaceParts =
        [
            .. Directory.EnumerateFiles(Checkout.PathOf("src/Quenmark.Game/UI"), "*.cs", SearchOption.AllDirectories)
                .Select(path => Path.GetFileName(path).Split('.')[0]),
        ];
        Assembly game = typeof(GameManager).Assembly;
        string[] unusedComponents =
        [
            .. game.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !components.Contains(type))
                .Select(type => type.Name)
                .Except(s_notForLevels)
                .Except(interfaceParts)
                .Order(StringComparer.Ordinal),
        ];
        string[] unusedUnits =
        [
            .. game.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(ScriptUnit)) && !type.IsAbstract && !units.Contains(type))
                .Select(type => type.Name)
                .Order(StringComparer.Ordinal),
        ];
        UINameEnum[] unusedPanels = [.. Enum.GetValues<UINameEnum>().Except(panels).Except(s_panelsNotForLevels)];

        Assert.Equal(Enum.GetValues<LightConfigMode>().Order(), recorderModes.Order());
        Assert.True(
            unusedComponents.Length + unusedUnits.Length + unusedPanels.Length == 0,
            $"The game never uses the components {string.Join(", ", unusedComponents)}; the script units "
            + $"{string.Join(", ", unusedUnits)}; the panels {string.Join(", ", unusedPanels)}.");
    }

    private static IEnumerable<ScriptUnit> UnitsOf(ScriptGraph graph)
    {
        object? flows = typeof(ScriptGraph).GetField("m_flows", BindingFlags.NonPublic | BindingFlags.Instance)
            ?.GetValue(graph);
        return flows?.GetType().GetProperty("Units")?.GetValue(flows) as IEnumerable<ScriptUnit> ?? [];
    }
}
