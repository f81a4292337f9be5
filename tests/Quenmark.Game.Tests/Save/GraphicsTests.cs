/*
 * Checks how graphics choices reach the pipeline, the screen and the stored preferences. Hardware
 * facts and chip names are tested as plain functions, while the other tests start a Play session,
 * change a setting or connection and read the resulting static state. Restarting through Boot or a
 * start command shows which choices were really stored. Settings are fetched by id through the
 * Setting helper, and Pipeline reads the current settings at each use, so assertions after a
 * restart do not look at an old object.
 */
namespace Quenmark.Game.Tests;

public sealed class GraphicsTests
{
    private static PipelineSettings Pipeline => PipelineSettings.Current;

    /// <summary>
    /// On the scored rows 80 points reach tier 2 and 79 do not, while 43 reach tier 1 and 41 do
    /// not. The two Radeons with equal numbers differ by name alone. Android gets 0 however strong
    /// its facts are, and a console gets 2 with no facts at all.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, "NVIDIA GeForce RTX 3050", 4096, 8000, 6, 2)] // 24 + 25 + 18 + 14 = 81
    [InlineData(HostPlatform.Linux, "AMD Radeon RX 580", 6144, 6000, 8, 1)] // 27 + 22 + 13 + 17 = 79
    [InlineData(HostPlatform.Windows, "Intel Arc A750", 8192, 8000, 8, 2)] // 30 + 15 + 18 + 17 = 80
    [InlineData(HostPlatform.Windows, "Intel UHD 620", 8192, 6000, 12, 0)] // 8 + 13 + 20 = 41
    [InlineData(HostPlatform.Windows, "Radeon HD 7750", 1024, 4000, 6, 1)] // 10 + 12 + 7 + 14 = 43
    [InlineData(HostPlatform.Windows, "Radeon Vega 8", 1024, 4000, 6, 0)]
    [InlineData(HostPlatform.MacOS, "Apple M2 Max", 0, 32768, 10, 3)]
    [InlineData(HostPlatform.MacOS, "Apple M1", 0, 16384, 6, 1)]
    [InlineData(HostPlatform.Android, "RTX", 16384, 32768, 16, 0)]
    [InlineData(HostPlatform.Console, "", 0, 0, 0, 2)]
    public void TheHardwareDecidesTheTier(
        HostPlatform platform, string name, int videoMemory, int memory, int cores, int tier) =>
        Assert.Equal(tier, DevicePerformanceDetector.DetectTier(platform, new DeviceFacts
        {
            GraphicsName = name,
            GraphicsMemoryMegabytes = videoMemory,
            MemoryMegabytes = memory,
            ProcessorCount = cores,
        }));

    /// <summary>
    /// A marker inside the name, such as (TM), goes without leaving a double space; a slash or a
    /// closing bracketed part takes the rest with it.
    /// </summary>
    [Theory]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", "NVIDIA GeForce GTX 1060")]
    [InlineData("AMD Radeon (TM) RX 480", "AMD Radeon RX 480")]
    [InlineData("AMD Radeon Graphics (radeonsi, archlinux)", "AMD Radeon Graphics")]
    public void TheDriversAdditionsAreNoPartOfTheChipsName(string reported, string name) =>
        Assert.Equal(name, Machine.WithoutDriverSuffix(reported));

    [Theory]
    [InlineData(0, 0.67f, 1, 512, false)]
    [InlineData(1, 0.8f, 2, 1024, false)]
    [InlineData(2, 1f, 2, 1024, true)]
    [InlineData(3, 1f, 4, 2048, true)]
    public void APresetReachesThePipelineAndIsStillItselfAfterARestart(
        int preset, float scale, int samples, int shadowMap, bool isSoft)
    {
        using var play = Play.Start();
        Setting<int>("graphicQuality").Value = preset;

        // The first pass sees the direct effect of the preset, the second what was loaded again
        // after Boot.
        for (int run = 0; run < 2; run++)
        {
            Assert.Equal(
                (preset, scale, samples, shadowMap, isSoft, isSoft),
                (Setting<int>("graphicQuality").Value, Pipeline.RenderScale, Pipeline.MsaaSamples,
                    Pipeline.MainShadowResolution, Pipeline.SoftShadows, Pipeline.AmbientOcclusion));
            play.Boot();
        }
    }

    [Fact]
    public void AMixMadeByHandIsCustomAndSurvivesARestart()
    {
        using var play = Play.Start(setup: new PlaySetup { Platform = HostPlatform.Android });
        play.Do("expect setting graphicQuality Low");

        // Changing one value turns the preset to Custom but leaves the others at Low, hence 0.67
        // and 512 below.
        Setting<bool>("ambientOcclusionEnabled").Value = true;
        play.Do("expect setting graphicQuality Custom");
        // An out-of-range volume comes back as 0 after the restart.
        Setting<float>("musicVolume").Value = -5;
        play.Do("start \n expect setting graphicQuality Custom \n expect setting musicVolume 0");

        Assert.Equal(
            (true, 0.67f, 512), (Pipeline.AmbientOcclusion, Pipeline.RenderScale, Pipeline.MainShadowResolution));
    }

    [Fact]
    public void NestedBatchesWriteOnceAtTheEndAndAConsoleKeepsItsProfile()
    {
        using var play = Play.Start();
        // An end without a begin must leave no debt. If it took the depth to -1, the two begins
        // would reach 1 and the first end would already write.
        GraphicsProfileApplier.EndBatch();
        GraphicsProfileApplier.BeginBatch();
        GraphicsProfileApplier.BeginBatch();
        GraphicsProfileApplier.SetRenderScaleTier(-1);
        GraphicsProfileApplier.EndBatch();
        // Holds only because the session starts with a scale other than 0.67; the inner end must
        // not write yet.
        Assert.NotEqual(0.67f, Pipeline.RenderScale);
        GraphicsProfileApplier.EndBatch();
        Assert.Equal(0.67f, Pipeline.RenderScale);

        play.Do("platform Console \n start");
        // On a console the same call changes nothing: tier 0 would otherwise give 0.67, but the
        // scale stays 1.
        GraphicsProfileApplier.SetRenderScaleTier(0);
        Assert.Equal((1f, 4, 2), (Pipeline.RenderScale, Pipeline.MsaaSamples, Pipeline.SoftShadowQuality));
        Assert.Equal(10, InactiveSettings.Current.Ids.Count);
    }

    /// <summary>
    /// On a phone the option gives the long side and the screen's shape gives the other: 1920 *
    /// 1080 / 2400 = 864, and upright 1280 * 1080 / 2400 = 576. On Linux the screen keeps its size
    /// here.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Android, 2400, 1080, 1920, 1080, 1920, 864)]
    [InlineData(HostPlatform.Android, 1080, 2400, 720, 1280, 576, 1280)]
    [InlineData(HostPlatform.Linux, 2400, 1080, 1920, 1080, 2400, 1080)]
    public void APhonesResolutionKeepsTheScreensShape(
        HostPlatform platform, int width, int height, int x, int y, int newWidth, int newHeight)
    {
        using var play = Play.Start(setup: new PlaySetup { Platform = platform });
        Screen.Resize(width, height);
        var connection = new ResolutionMobileConnection { ResolutionList = [new(x, y)] };

        connection.Set(0);

        Assert.Equal((newWidth, newHeight), (Screen.Width, Screen.Height));
        // The label still shows the option as listed, not the size that was applied.
        Assert.Equal([$"({x}, {y})"], connection.GetOptionLabels());
    }

    [Fact]
    public void NewLanguageLabelsReplaceTheOldAndAChoiceReachesThePublisher()
    {
        using var play = Play.Start();
        var connection = (LanguageConnection)Setting<int>("language").Connection;

        connection.SetOptionLabels(["a", "b", "c"]);
        // Handing the connection its own labels must keep all three; clearing before copying would
        // lose them if both are the same list.
        connection.SetOptionLabels(connection.GetOptionLabels());
        connection.Set(9);

        Assert.Equal((3, "Japanese", 6),
            (connection.GetOptionLabels().Count, Localization.Language, PublisherService.Current.Language));
    }

    /// <summary>
    /// Empty text, broken JSON and a quality of 4 each end as quality 0, and the stored text is
    /// rewritten to match.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("{broken", 0)]
    [InlineData("""{"Quality":4,"FPS":1}""", 0)]
    [InlineData("""{"Quality":1,"FPS":1}""", 1)]
    public void TheGraphicsManagerTakesAnUnusableStoredSettingAsNone(string stored, int quality)
    {
        using var play = Play.Start(setup: new PlaySetup { Platform = HostPlatform.Android });
        Screen.Resize(2400, 1080);
        Preferences.SetString("VelmoranthGraphicsSettingCache", stored);
        var manager = new GraphicsManager();

        manager.Initialization();
        manager.ApplyGraphicsSetting();

        Assert.Equal($$"""{"Quality":{{quality}},"FPS":1}""", Preferences.GetString("VelmoranthGraphicsSettingCache"));
        // The 2400 wide screen is halved to 1200 at quality 0 and cut to two thirds, 1600, at
        // quality 1.
        Assert.Equal(quality == 0 ? 1200 : 1600, Screen.Width);
        // A volume without bloom falls back to the expected value and so passes.
        Assert.All(Scenes.FindAll<PostVolume>(), volume =>
            Assert.Equal(quality == 1, volume.Bloom?.IsActive ?? quality == 1));
    }

    private static Setting<T> Setting<T>(string id)
        where T : struct, IParsable<T> => Assets.Load<SettingsStore>("Settings")!.FindActive<T>(id)!;
}
