namespace Quenmark.Game;

/// <summary>Runs the particles of its object by a flag that a timeline can key.</summary>
public sealed class SimpleFXEmitterToggle : Component
{
    [Designer] public bool emitParticles;

    private ParticleEmitter? particleSystem;

    protected override void Start() => particleSystem = Get<ParticleEmitter>();

    protected override void Update()
    {
        if (particleSystem == null || particleSystem.IsPlaying == emitParticles)
            return;

        if (emitParticles)
            particleSystem.Play();
        else
            particleSystem.Stop();
    }
}
