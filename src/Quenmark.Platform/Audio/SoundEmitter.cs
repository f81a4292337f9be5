namespace Quenmark.Platform;

/// <summary>Plays an event for as long as it is enabled: a clock's ticking, a fridge's hum.</summary>
public sealed class SoundEmitter : Component
{
    [Designer] private SoundEvent? m_sound;

    private uint m_playingId;

    protected override void OnEnable() => m_playingId = Sound.Post(m_sound, Entity);

    protected override void OnDisable() => Sound.Stop(m_playingId, m_sound?.FadeOut ?? 0f);
}
