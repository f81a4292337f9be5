/*
 * Holds one quality and one frame rate choice and carries them to the screen scale, the pipeline
 * and the post volumes. Initialization comes first: it takes the list of qualities from the
 * config, listens for scene loads, then takes the stored setting or makes and stores a default.
 * SetQuality only changes the held value, which ApplyGraphicsSetting puts into effect, while
 * SetFPS acts at once.
 */
using Newtonsoft.Json;
using static Quenmark.Game.VelmoranthGraphicsSetting;

namespace Quenmark.Game;

/// <summary>Graphics by whole qualities, for a host without the settings menu. The shipped game makes none.</summary>
public sealed class GraphicsManager
{
    private const string m_graphicsSettingKey = "VelmoranthGraphicsSettingCache";

    private Vector2Int m_defaultScreenSize;
    private List<VelmoranthQualitySetting> m_qualitySettings = [];
    private VelmoranthGraphicsSetting m_graphicsSetting = new();

    private static GraphicsConfig Config => GameManager.Instance.GetConfigManager().GetGraphicsConfig();

    /// <summary>
    /// Null when the quality has no entry in the list, as before Initialization; the steps that
    /// depend on a quality are then skipped.
    /// </summary>
    private VelmoranthQualitySetting? Entry => m_qualitySettings.ElementAtOrDefault((int)m_graphicsSetting.Quality);

    public void Initialization()
    {
        // The list must be filled before InitializeGraphicsSettings runs, because a stored quality
        // is checked against its count; an empty list would reject every stored setting.
        m_qualitySettings = Config.AndroidQualitySettings;
        GameManager.Instance.GetLevelManager().GetEventCenter().m_onSceneLoaded.Add(OnSceneLoaded);
        // Scaling starts from this size each time, not from a size that was already reduced.
        m_defaultScreenSize = new Vector2Int(Screen.Width, Screen.Height);
        InitializeGraphicsSettings();
    }

    public void InitializeGraphicsSettings()
    {
        if (ReadStoredSetting() is { } stored)
        {
            m_graphicsSetting = stored;
            return;
        }

        // Matters only on Android. 8000 MB still counts as weak and 8192 MB does not, provided the
        // processor runs above 2500 MHz.
        var isWeak = App.Device.ProcessorMegahertz <= 2500 || App.Device.MemoryMegabytes < 8001;
        m_graphicsSetting = App.Platform == HostPlatform.Android
            ? new VelmoranthGraphicsSetting { FPS = 1, Quality = isWeak ? QualityEnum.VeryLow : QualityEnum.Low }
            : Config.DefaultGraphicsSetting;
        ApplyFPS();
        SaveData();
    }

    public void OnSceneLoaded(string scene)
    {
        if (Entry is { } entry)
            ChangeBloom(entry.EnableBloom, entry.EnableTileShift);
    }

    public void ApplyGraphicsSetting()
    {
        ApplyQuality();
        ApplyFPS();
    }

    public VelmoranthGraphicsSetting GetGraphicsSetting() => m_graphicsSetting;

    public QualityEnum GetQualityLevel() => m_graphicsSetting.Quality;

    public void SetQuality(QualityEnum quality)
    {
        // Count is the number of qualities and not one of them, so it is ignored like other values
        // outside the range.
        if (quality is >= 0 and < QualityEnum.Count)
            m_graphicsSetting.Quality = quality;
    }

    public void SetFPS(int fps)
    {
        if (m_graphicsSetting.FPS == fps)
            return;

        m_graphicsSetting.FPS = fps;
        ApplyFPS();
    }

    private static void ChangeBloom(bool isBloomEnable, bool isTiltShiftEnable)
    {
        foreach (var volume in Scenes.FindAll<PostVolume>())
        {
            volume.Bloom?.IsActive = isBloomEnable;
            volume.TiltShift?.IsActive = isTiltShiftEnable;
        }
    }

    /// <summary>A stored setting that is unreadable, or names a quality that does not exist, counts as none.</summary>
    private VelmoranthGraphicsSetting? ReadStoredSetting()
    {
        try
        {
            var stored =
                JsonConvert.DeserializeObject<VelmoranthGraphicsSetting>(Preferences.GetString(m_graphicsSettingKey));
            // The pattern also turns away a null result, and a quality of 3 is refused when the
            // list has only three entries.
            return stored is { Quality: >= 0 } && (int)stored.Quality < m_qualitySettings.Count ? stored : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void ApplyQuality()
    {
        if (Entry is not { } entry)
            return;

        // The cast avoids integer division, which would give 0 for a smaller target. On a 1920 by
        // 1080 screen a value of 720 gives about 0.67 and scales; 0, or 1080 and above, makes no
        // scale call.
        var factor = (float)entry.ScreenResolutionValue / Math.Min(m_defaultScreenSize.X, m_defaultScreenSize.Y);
        if (factor is > 0 and < 1)
            ResolutionMobileConnection.ScaleScreen(m_defaultScreenSize, factor);
        if (entry.PipelineAsset is not null)
            PipelineSettings.Current = entry.PipelineAsset;
        // Bloom and tilt shift are set on the volumes found at the time of the call, so the open
        // scene needs its own pass besides the one on each scene load.
        OnSceneLoaded(Scenes.ActiveName);
    }

    private void ApplyFPS()
    {
        if (m_graphicsSetting.FPS is 0 or 1)
            App.TargetFrameRate = m_graphicsSetting.FPS == 1 ? 60 : 30;
    }

    private void SaveData() =>
        Preferences.SetString(m_graphicsSettingKey, JsonConvert.SerializeObject(m_graphicsSetting));
}
