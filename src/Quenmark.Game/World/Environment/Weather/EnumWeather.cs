namespace Quenmark.Game;

/// <summary>The weather outside a level's house.</summary>
public enum EnumWeather
{
    Normal,
    LightRain,
    HeavyRain,
}
