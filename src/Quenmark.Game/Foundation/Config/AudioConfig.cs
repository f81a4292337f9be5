/*
 * Keeps designer-set sounds, sound states and parameter defaults as data, and turns an
 * AudioFocusState into the matching sound state, which it hands to Sound.SetState.
 */
namespace Quenmark.Game;

/// <summary>The sounds, states and parameters that belong to no single object.</summary>
public sealed class AudioConfig : Asset
{
    [Designer] public SoundEvent? StopLevelEndAudio;
    [Designer] public float RTPCUpdateInterval = 0.08f;
    [Designer] public SoundParameter? WeatherOutdoorRTPC;
    [Designer] public float WeatherOutdoorRTPCDefaultValue = 5;
    [Designer] public SoundEvent? HighLightCollectionAudio;
    [Designer] public SoundState? GameplayAudioState;
    [Designer] public SoundState? PauseAudioState;
    [Designer] public SoundState? DialogueAudioState;
    [Designer] public WeatherTypeRelatedAudioSwitchConfigZurov? m_weatherTypeRelatedAudioSwitchConfigDezev;

    public void SetAudioFocusState(AudioFocusState focusState)
    {
        // Gameplay has no arm of its own: it and any value outside the enum take the default arm.
        // An unassigned field makes state null, and that null is passed on.
        SoundState? state = focusState switch
        {
            AudioFocusState.Dialogue => DialogueAudioState,
            AudioFocusState.Pause => PauseAudioState,
            _ => GameplayAudioState,
        };
        Sound.SetState(state);
    }
}
