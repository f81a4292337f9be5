namespace Quenmark.Platform;

/// <summary>How a sound arrives: its level in each ear, and how much treble is left (1 is all of it).</summary>
internal readonly record struct Hearing(float Left, float Right, float Brightness)
{
    public static Hearing Plain => new(1f, 1f, 1f);
}
