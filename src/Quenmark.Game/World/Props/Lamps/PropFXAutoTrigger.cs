namespace Quenmark.Game;

/// <summary>Lets a mirror sparkle for attention while both of its beams are off.</summary>
public sealed class PropFXAutoTrigger : Component
{
    [Designer] private PropInteractiveLightHandler? m_lightA;
    [Designer] private PropInteractiveLightHandler? m_lightB;
    [Designer] private List<ParticleEmitter> m_mirrorParticleFXList = [];

    protected override void Update()
    {
        bool isDark = PropInteractiveLightHandler.AreBothOff(m_lightA, m_lightB);
        foreach (ParticleEmitter emitter in m_mirrorParticleFXList)
            emitter.Emits = isDark;
    }
}
