namespace Quenmark.Game;

/// <summary>Starts the one ambient event of the whole game; any second such object removes itself.</summary>
public sealed class AudioGlobalController : Component
{
    // Needs no reset between runs: the instance of an ended run is no longer alive.
    private static AudioGlobalController? m_instance;

    [Designer] private SoundEvent? m_onlyOneAmbientEvent;

    protected override void Start()
    {
        if (m_instance.IsAlive())
        {
            Entity.Destroy();
            return;
        }

        m_instance = this;
        Sound.Post(m_onlyOneAmbientEvent, Entity);
    }
}
