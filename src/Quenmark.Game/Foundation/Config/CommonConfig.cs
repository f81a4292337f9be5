namespace Quenmark.Game;

/// <summary>The game-wide designer data: chapters, collectibles, weather, prompts and links.</summary>
public sealed class CommonConfig : Asset
{
    [Designer] public int CircuitBreakTripWarningCount = 2;
    [Designer] public List<WeatherData> WeatherDatas = [];

    /// <summary>By chapter number; entry 0 belongs to no level.</summary>
    [Designer] public List<ChapterConfig> ChapterConfig = [];

    /// <summary>One entry for each level, in build order.</summary>
    [Designer] public List<LevelCollectionConfig> LevelCollectionConfig = [];
    [Designer] public ZurovButtonHudDataList? ButtonHudDataList;
    [Designer] public UserLinkUrls UserLinksChina = new();
    [Designer] public UserLinkUrls UserLinksGlobal = new();

    public bool IsCensored;

    /// <summary>The highest chapter number plus one, since entry 0 counts.</summary>
    public int ChapterCount;

    public bool EnablePlayerPathRecording => false;

    public UserLinkUrls GetUserLinks() => DefineHelper.IsChineseVersion ? UserLinksChina : UserLinksGlobal;
}
