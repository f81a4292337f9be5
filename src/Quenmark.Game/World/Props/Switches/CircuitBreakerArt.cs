namespace Quenmark.Game;

/// <summary>A breaker's box: a bead glows for each lit lamp, and a trip throws the lever with a bang.</summary>
public sealed class CircuitBreakerArt : Component
{
    private const string TripTrigger = "Trip";

    [Designer] private CircuitBreaker m_breaker = null!;
    [Designer] private List<MeshRenderer> m_beads = [];
    [Designer] private Material? m_idleMaterial;
    [Designer] private Material? m_loadedMaterial;
    [Designer] private ParticleEmitter? m_sparks;
    [Designer] private SoundEvent? m_tripAudio;

    protected override void Start()
    {
        m_breaker.Tripped.Add(ShowTrip);
        WorldModel.Existing?.GetEventCenter().m_onCircuitBreakerStateChangeEvent.Add(ShowLoad);
    }

    private void ShowLoad()
    {
        for (int i = 0; i < m_beads.Count; i++)
            m_beads[i].SharedMaterial = i < m_breaker.GetNumOfTurnedOnLights() ? m_loadedMaterial : m_idleMaterial;
    }

    private void ShowTrip()
    {
        Get<Animator>()?.SetTrigger(TripTrigger);
        m_sparks?.Play();

        // The box may be rooms away from the switch that overloaded it, and the child has to hear why all went dark.
        Sound.Post(m_tripAudio, WorldModel.ControlledCharacter?.Entity ?? Entity);
    }
}
