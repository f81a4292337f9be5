namespace Quenmark.Game;

/// <summary>What one kind of weather looks like outdoors and sounds like on the windows.</summary>
public sealed class WeatherData
{
    [Designer] public EnumWeather Weather;
    [Designer] public Template? WeatherEffect;
    [Designer] public SoundEvent? WindowsAudioEvent;
}
