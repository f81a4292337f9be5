/*
 * Gives access to the configuration assets and fills in the parts of CommonConfig that are
 * computed and not designed. Initialize walks the scene names in build order, works out a chapter
 * for each, and writes that chapter's index ranges and text and image keys into its ChapterConfig.
 * It then numbers the collectible entries. ChapterCount and the ranges are only meaningful after
 * that call. The key lists are appended to, so it is meant to run once for a given config.
 */
using System.Globalization;

namespace Quenmark.Game;

/// <summary>Holds the configuration assets and derives the chapter and level tables from the scene list.</summary>
public sealed class ConfigManager : Component
{
    public const string LevelScenePrefix = "Game";
    public const string ChapterPrefix = "Cpt";
    public const string ArtScenePrefix = "GymBenchmarking";
    public const string LevelSelectionImagePath = "Image/LevelSelection/Image_LevelSelection_";
    public const string LevelNamePrefix = "Level Name/";

    private const int NoChapter = -1;

    [Designer] public CommonConfig m_commonConfig = new();
    [Designer] public ArtConfig m_artConfig = new();
    [Designer] public AudioConfig m_audioConfig = new();
    [Designer] public GraphicsConfig m_graphicsConfig = new();
    [Designer] public PlatformConfig m_platformConfig = new();
    [Designer] public HapticsConfig m_hapticsConfig = new();

    public CommonConfig GetCommonConfig() => m_commonConfig;

    public ArtConfig GetArtConfig() => m_artConfig;

    public AudioConfig GetAudioConfig() => m_audioConfig;

    public GraphicsConfig GetGraphicsConfig() => m_graphicsConfig;

    public PlatformConfig GetPlatformConfig() => m_platformConfig;

    public HapticsConfig GetHapticsConfig() => m_hapticsConfig;

    /// <summary>
    /// Every platform other than Android gets the Windows data.
    /// </summary>
    public PlatformData GetPlatformData() =>
        App.Platform == HostPlatform.Android ? m_platformConfig.Android : m_platformConfig.Windows;

    public void Initialize()
    {
        InitializeChapterConfiguration();
        InitializeLevelIndices();
    }

    public void InitializeChapterConfiguration() =>
        InitializeChapterConfiguration(Scenes.BuildList);

    /// <summary>Fills the chapters from scene names in build order, which must hold the chapters ascending.</summary>
    public void InitializeChapterConfiguration(IEnumerable<string> sceneNames)
    {
        int maxChapter = 0;
        int artSceneChapter = NoChapter;
        // Counts accepted level scenes only, whereas buildIndex counts every scene. With Title,
        // Game_Cpt1_A, Game_Cpt1_B and Game_Cpt2_A, chapter 1 gets build indices 1 to 2 and level
        // indices 0 to 1, chapter 2 gets 3 and 2, and ChapterCount becomes 3.
        int levelIndex = 0;
        foreach ((int buildIndex, string sceneName) in sceneNames.Index())
        {
            int chapter = DetermineChapterNumber(sceneName, ref artSceneChapter, maxChapter);
            if (chapter == NoChapter)
                continue;

            // The chapter number indexes the designer's list directly, so a scene without an entry
            // is logged and skipped, and uses up no level index.
            if (chapter < 0 || chapter >= m_commonConfig.ChapterConfig.Count)
                Log.Error("!!!!!!!!!!Chapter config.Index was out of range");
            else
                UpdateChapterConfig(chapter, buildIndex, sceneName, levelIndex++, ref maxChapter);
        }

        m_commonConfig.ChapterCount = maxChapter + 1;
    }

    public void InitializeLevelIndices()
    {
        for (int i = 0; i < m_commonConfig.LevelCollectionConfig.Count; i++)
            m_commonConfig.LevelCollectionConfig[i].LevelIndex = i + 1;
    }

    public static int DetermineChapterNumber(string sceneName, ref int artSceneChapter, int maxChapter)
    {
        string[] parts = sceneName.Split('_');
        if (TryGetChapterFromPrefix(parts, out int chapter))
            return chapter;
        if (!IsArtScene(parts[0]))
            return NoChapter;

        // The first art scene claims the chapter after the highest one so far, and the ref
        // parameter keeps that number for later art scenes. Without it, each would open a new
        // chapter, since maxChapter has grown by then.
        if (artSceneChapter == NoChapter)
            artSceneChapter = maxChapter + 1;
        return artSceneChapter;
    }

    public static bool TryGetChapterFromPrefix(string[] sceneNameParts, out int chapter)
    {
        chapter = 0;
        // Needs exactly three parts: "Game_Cpt2_A" gives 2, while "Game_Cpt2" or "Game_Cpt2_A_B"
        // fails. The Contains test also ensures that the middle part is long enough to be sliced.
        return sceneNameParts is [LevelScenePrefix, string middle, _]
            && middle.Contains(ChapterPrefix, StringComparison.Ordinal)
            && int.TryParse(
                middle[ChapterPrefix.Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out chapter);
    }

    public static bool IsArtScene(string firstPart) => firstPart.Contains(ArtScenePrefix, StringComparison.Ordinal);

    private void UpdateChapterConfig(int chapter, int buildIndex, string sceneName, int levelIndex, ref int maxChapter)
    {
        ChapterConfig config = m_commonConfig.ChapterConfig[chapter];
        // A chapter number above all earlier ones marks that chapter's first scene, so the
        // minimums are set once. This is why chapters must ascend: a lower number turning up late
        // would never get its minimums.
        if (maxChapter < chapter)
        {
            config.MinLevelBuildIndex = buildIndex;
            config.MinLevelIndex = levelIndex;
            maxChapter = chapter;
        }

        // Overwritten by each scene of the chapter, so the last one leaves the maximum.
        config.MaxLevelBuildIndex = buildIndex;
        config.MaxLevelIndex = levelIndex;
        config.LevelImageKey.Add(LevelSelectionImagePath + sceneName);
        config.LevelNameKey.Add(LevelNamePrefix + sceneName);
    }
}
