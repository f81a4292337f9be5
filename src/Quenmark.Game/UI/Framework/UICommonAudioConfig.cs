namespace Quenmark.Game;

/// <summary>The sounds of buttons and toggles that name none of their own.</summary>
public sealed class UICommonAudioConfig
{
    [Designer] public SoundEvent? BtnClickAudio;
    [Designer] public SoundEvent? BtnFocusAudio;
}
