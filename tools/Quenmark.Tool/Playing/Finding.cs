namespace Quenmark.Tool;

/// <summary>Whether a check holds, and what there was to see.</summary>
public readonly record struct Finding(bool Holds, string Saw)
{
    public static Finding Equal<T>(T actual, T expected) => new(Equals(actual, expected), $"{actual}");
}
