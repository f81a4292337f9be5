namespace Quenmark.Platform;

/// <summary>One speck of a <see cref="ParticleEmitter"/>, in the world.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Lifetime, float Age);
