namespace Quenmark.Platform;

/// <summary>The run's random numbers, seeded by the host so that a run can be repeated.</summary>
public sealed class Rng : Service<Rng>
{
    private readonly Random m_source = new(Engine.Current.Options.Seed);

    /// <summary>From 0 to 1.</summary>
    public static float Value => Current.m_source.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Current.m_source.Next(min, max);
}
