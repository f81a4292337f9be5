namespace Quenmark.Platform;

/// <summary>The shape in which a particle is drawn.</summary>
public enum ParticleLook
{
    Dot,
    Star,

    /// <summary>A thin line along its way, as long as its size, as for rain.</summary>
    Streak,

    /// <summary>A widening ring that lies flat, as for a drop on the ground.</summary>
    Ring,
}
