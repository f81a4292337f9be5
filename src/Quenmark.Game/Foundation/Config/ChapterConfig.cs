namespace Quenmark.Game;

/// <summary>One chapter: its sounds and pictures, and the range of levels derived at start-up.</summary>
public sealed class ChapterConfig
{
    public readonly List<string> LevelImageKey = [];
    public readonly List<string> LevelNameKey = [];

    [Designer] public int ChapterIndex;
    [Designer] public List<AudioStateData> weatherAudioStateData = [];
    [Designer] public SoundEvent? tutorialPopupAudioEvent;
    [Designer] public ChapterTitleSceneData titleSceneData = new();
    [Designer] public Sprite? imgDiary;

    public int MinLevelBuildIndex;
    public int MaxLevelBuildIndex;

    // These two count the level scenes from 0; every other level index in the game is a build index.
    public int MinLevelIndex;
    public int MaxLevelIndex;
}
