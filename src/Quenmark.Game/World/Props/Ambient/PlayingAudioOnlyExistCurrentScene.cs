namespace Quenmark.Game;

/// <summary>Plays a sound for as long as its scene lasts, then lets it fade.</summary>
public sealed class PlayingAudioOnlyExistCurrentScene : Component
{
    private const float FadeSeconds = 3f;

    [Designer] private SoundEvent? m_audioEvent;

    private uint playingId;

    protected override void Start() => playingId = Sound.Post(m_audioEvent, Entity);

    protected override void OnDestroy() => Sound.Stop(playingId, FadeSeconds);
}
