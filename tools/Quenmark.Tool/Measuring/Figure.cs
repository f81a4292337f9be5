namespace Quenmark.Tool;

/// <summary>One result of the benchmark and the most it should be. Figures that share a key differ in part.</summary>
internal sealed record Figure(string Key, double Value, double? Reach, string? Part = null);
