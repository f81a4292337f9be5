namespace Quenmark.Game;

/// <summary>The switch that makes footsteps sound as they do in one kind of weather.</summary>
public sealed class WeatherTypeRelatedAduioSwitchConfig
{
    [Designer] public EnumWeather m_enumWeather;
    [Designer] public SoundSwitch? m_relatedSwitch;
}
