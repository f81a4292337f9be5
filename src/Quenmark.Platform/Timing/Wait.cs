namespace Quenmark.Platform;

/// <summary>What a routine yields: the thing it waits for.</summary>
public readonly struct Wait
{
    private Wait(Kinds kind, double seconds = 0, IEnumerator<Wait>? nested = null)
    {
        Kind = kind;
        Length = seconds;
        Nested = nested;
    }

    internal enum Kinds
    {
        NextFrame,
        PhysicsStep,
        Seconds,
        RealSeconds,
        Nested,
    }

    public static Wait NextFrame => default;
    public static Wait PhysicsStep => new(Kinds.PhysicsStep);

    internal Kinds Kind { get; }
    internal double Length { get; }
    internal IEnumerator<Wait>? Nested { get; }

    /// <summary>Scaled time; at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    /// <summary>Runs another routine as part of this one, so that it stops with it.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(Kinds.Nested, nested: nested);
}
