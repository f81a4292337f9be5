/*
 * Answers questions about levels by build index, taking scene names from Scenes.BuildList and
 * chapters and collections from CommonConfig. The position checks go by m_currentLevelIndex, which
 * a cut-scene leaves alone, whereas IsScene and GetSceneName go by the active scene.
 */
namespace Quenmark.Game;

// Where the current level stands among the scenes and chapters.
public sealed partial class LevelManager
{
    private static CommonConfig Config => Game.GetConfigManager().GetCommonConfig();

    /// <summary>The empty text for an index outside the build list.</summary>
    public static string GetSceneNameFromBuildIndex(int buildIndex) =>
        buildIndex >= 0 && buildIndex < Scenes.BuildList.Count ? Scenes.BuildList[buildIndex] : "";

    public int GetLevelIndex() => m_currentLevelIndex;

    public void SetCurrentLevelIndex(int levelIndex) => m_currentLevelIndex = levelIndex;

    /// <summary>
    /// Relies on the last chapter holding the highest level, and on there being at least one
    /// chapter.
    /// </summary>
    public int GetLastLevelIndex() => Config.ChapterConfig[Config.ChapterCount - 1].MaxLevelBuildIndex;

    public int GetHighestLevelIndex() => GetLastLevelIndex();

    public bool IsFinalLevel() => m_currentLevelIndex == GetLastLevelIndex();

    public bool IsInLevel() => m_currentLevelIndex != TitleIndex && m_currentLevelIndex != GetLastLevelIndex() + 1;

    public bool HasNextLevel() => m_currentLevelIndex <= GetLastLevelIndex();

    public int GetChapterAcount() => Config.ChapterCount;

    /// <summary>The chapter of a level, by default the current one; the last chapter for anything beyond it.</summary>
    public ChapterConfig GetChapterConfig(int levelIndex = -1)
    {
        int index = levelIndex == -1 ? m_currentLevelIndex : levelIndex;
        int chapter = 0;
        // Needs chapters in ascending order of MaxLevelBuildIndex. With maxima 5 and 10, level 5
        // stays in chapter 0 and level 6 moves to chapter 1; level 12 also gets chapter 1, because
        // the loop stops at the last one.
        while (chapter < Config.ChapterCount - 1 && Config.ChapterConfig[chapter].MaxLevelBuildIndex < index)
            chapter++;
        return Config.ChapterConfig[chapter];
    }

    public ChapterConfig? GetChapterConfigByChapterIndex(int chapterIndex) =>
        chapterIndex >= 0 && chapterIndex < Config.ChapterCount ? Config.ChapterConfig[chapterIndex] : null;

    public LevelCollectionConfig GetLevelCollectionConfig(int levelIndex)
    {
        // Levels count from 1 here because build index 0 is the title, so level 1 is entry 0 of
        // the list.
        if (levelIndex >= 1 && levelIndex <= Config.LevelCollectionConfig.Count)
            return Config.LevelCollectionConfig[levelIndex - 1];

        Log.Error("Level collection config error,please run Tools/DesignerScene/GenerateLevelCollectionConfig");
        // Callers get a usable object rather than null, holding just the index they asked for.
        return new LevelCollectionConfig { LevelIndex = levelIndex };
    }

    public bool HasScene(string? sceneName) => Scenes.BuildList.Contains(sceneName);

    public bool IsScene(string sceneName) => Scenes.ActiveName == sceneName;

    /// <summary>The term of the active scene's name; null on the title.</summary>
    public string? GetSceneName() => GetSceneName(Scenes.ActiveName);

    public string? GetSceneName(string scene) =>
        scene == GetSceneNameFromBuildIndex(TitleIndex) ? null : ConfigManager.LevelNamePrefix + scene;
}
