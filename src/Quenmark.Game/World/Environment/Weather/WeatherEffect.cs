/*
 * Stretches a template's emitter over an area and registers the colliders that stop its drops;
 * Initialize multiplies the rate in place, so a second call would multiply it again.
 */
namespace Quenmark.Game;

/// <summary>Fits a template's rain, authored for one square metre, to an area.</summary>
public sealed class WeatherEffect : Component
{
    private ParticleEmitter? m_effectParticleSystem;

    public void Initialize(Vector3 size, List<Collider> rippleTriggers)
    {
        m_effectParticleSystem = Get<ParticleEmitter>();
        if (m_effectParticleSystem is not { } drops)
        {
            Log.Error($"WeatherEffect: {Name} has no particle emitter.");
            return;
        }

        drops.ShapeScale = Rotations.Euler(drops.ShapeRotation).Rotate(size);
        // A 4 by 3 area emits 12 times the authored rate; height does not count.
        drops.Rate *= size.X * size.Z;
        drops.Stoppers.AddRange(rippleTriggers);
    }
}
