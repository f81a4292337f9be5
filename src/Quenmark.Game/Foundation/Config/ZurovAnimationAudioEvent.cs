namespace Quenmark.Game;

/// <summary>A sound that an animation event posts on the animated object.</summary>
[ContentFolder("animation-sounds")]
public sealed class ZurovAnimationAudioEvent : Asset
{
    [Designer] public SoundEvent? m_audioEvent;
}
