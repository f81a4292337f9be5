namespace Quenmark.Game;

/// <summary>The ambience of a chapter in one kind of weather.</summary>
public sealed class AudioStateData
{
    [Designer] public EnumWeather Weather;
    [Designer] public SoundState? AmbienceAudioState;
}
