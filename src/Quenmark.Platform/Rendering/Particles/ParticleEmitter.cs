namespace Quenmark.Platform;

/// <summary>Gives off particles from a box round its object.</summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] m_particles = [];
    private int m_count;
    private float m_owed;
    private float m_age;

    // Its own numbers, so that adding or tuning an effect never changes how a seeded run plays.
    private uint m_seed;

    [Designer] public ParticleLook Look { get; set; }

    [Designer] public Color Color { get; set; } = new(1, 1, 1, 1);

    /// <summary>Glowing particles add their light, and show in the dark as they do anywhere.</summary>
    [Designer] public bool Glows { get; set; }

    [Designer] public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds until it stops giving off particles; at 0 it goes on until stopped.</summary>
    [Designer] public float Duration { get; set; }

    /// <summary>Particles a second.</summary>
    [Designer] public float Rate { get; set; } = 10;

    /// <summary>Particles given off at once when it is played.</summary>
    [Designer] public int Burst { get; set; }

    /// <summary>While off it keeps playing but gives off nothing.</summary>
    [Designer] public bool Emits { get; set; } = true;

    [Designer] public int MaxParticles { get; set; } = 600;

    [Designer] public Vector3 ShapeOffset { get; set; }

    [Designer] public Vector3 ShapeScale { get; set; }

    /// <summary>Euler angles of the box.</summary>
    [Designer] public Vector3 ShapeRotation { get; set; }

    [Designer] public float Lifetime { get; set; } = 1;

    [Designer] public float Size { get; set; } = 0.1f;

    /// <summary>In the object's own frame.</summary>
    [Designer] public Vector3 Velocity { get; set; }

    /// <summary>The greatest speed added along each axis at random.</summary>
    [Designer] public float Scatter { get; set; }

    [Designer] public float Gravity { get; set; }

    /// <summary>The share by which size and lifetime differ between particles.</summary>
    [Designer] public float Variety { get; set; } = 0.3f;

    /// <summary>A particle ends when it enters one of these; one that starts inside is left alone.</summary>
    [Designer] public List<Collider> Stoppers { get; set; } = [];

    /// <summary>Gives off one particle wherever one of this emitter's ends.</summary>
    [Designer] public ParticleEmitter? Splash { get; set; }

    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => m_particles.AsSpan(0, m_count);

    /// <summary>Plays it and the emitters below it.</summary>
    public void Play()
    {
        foreach (var emitter in Entity.GetAllInChildren<ParticleEmitter>())
            emitter.Begin();
    }

    /// <summary>Stops it and the emitters below it. Their particles live on.</summary>
    public void Stop()
    {
        foreach (var emitter in Entity.GetAllInChildren<ParticleEmitter>())
            emitter.IsPlaying = false;
    }

    protected override void OnEnable()
    {
        RenderWorld.Current.Emitters.Add(this);
        m_seed += (uint)RenderWorld.Current.Emitters.Count * 2654435761u;
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        RenderWorld.Current.Emitters.Remove(this);
        (IsPlaying, m_count) = (false, 0);
    }

    protected override void LateUpdate()
    {
        Move(Time.Delta);
        if (!IsPlaying)
            return;

        m_age += Time.Delta;
        IsPlaying = Duration <= 0 || m_age < Duration;
        if (Emits)
            m_owed += Rate * Time.Delta;
        for (; m_owed >= 1; m_owed--)
            Emit(PointInShape());
    }

    private void Begin()
    {
        // Owed and not emitted now, since an effect is often placed just after it is made.
        (IsPlaying, m_age, m_owed) = (true, 0, Emits ? Burst : 0);
    }

    private void Move(float seconds)
    {
        for (var i = m_count - 1; i >= 0; i--)
        {
            ref var particle = ref m_particles[i];
            var from = particle.Position;
            particle.Velocity -= Vector3.UnitY * Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime && !EntersStopper(from, ref particle))
                continue;

            Splash?.Emit(particle.Position);
            particle = m_particles[--m_count];
        }
    }

    private bool EntersStopper(Vector3 from, ref Particle particle)
    {
        // The whole step counts: rain crosses a thin puddle within one frame.
        var step = new Box(from, from).Including(particle.Position);
        foreach (var stopper in Stoppers)
        {
            if (!stopper.IsAlive() || !stopper.IsActiveAndEnabled)
                continue;

            var box = Box.Of(stopper.Bounds);
            if (!box.Overlaps(step) || box.Overlaps(new Box(from, from)))
                continue;

            particle.Position = Vector3.Clamp(from, box.Min, box.Max);
            return true;
        }

        return false;
    }

    private Vector3 PointInShape()
    {
        var local = Vector3.Transform(NextVector() * ShapeScale / 2, Rotations.Euler(ShapeRotation)) + ShapeOffset;
        return Transform.TransformPoint(local);
    }

    private void Emit(Vector3 position)
    {
        if (m_count >= MaxParticles)
            return;
        if (m_count == m_particles.Length)
            Array.Resize(ref m_particles, Math.Max(16, m_count * 2));

        var velocity = Vector3.Transform(Velocity, Transform.Rotation) + NextVector() * Scatter;
        m_particles[m_count++] =
            new Particle(position, velocity, Size * (1 + Next() * Variety), Lifetime * (1 + Next() * Variety), 0);
    }

    private Vector3 NextVector() => new(Next(), Next(), Next());

    /// <summary>A number from -1 to 1.</summary>
    private float Next()
    {
        m_seed = m_seed * 747796405u + 2891336453u;
        var mixed = ((m_seed >> (int)((m_seed >> 28) + 4)) ^ m_seed) * 277803737u;
        return (mixed >> 8) / (float)(1 << 23) - 1;
    }
}
