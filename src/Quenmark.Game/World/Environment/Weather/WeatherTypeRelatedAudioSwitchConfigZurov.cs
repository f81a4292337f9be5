namespace Quenmark.Game;

/// <summary>The footstep switches of every kind of weather.</summary>
public sealed class WeatherTypeRelatedAudioSwitchConfigZurov : Asset
{
    [Designer] public List<WeatherTypeRelatedAduioSwitchConfig> m_weatherTypeRelatedAduioSwitchConfig = [];
}
