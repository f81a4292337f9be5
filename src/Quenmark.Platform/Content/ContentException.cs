namespace Quenmark.Platform;

/// <summary>A mistake in content, worded "file:line: what is wrong".</summary>
public sealed class ContentException(string source, string problem) : Exception($"{source}: {problem}")
{
    /// <summary>The game can do without the thing, as with a missing sound, so at run time it only warns.</summary>
    public bool IsMinor { get; init; }
}
