namespace Quenmark.Platform;

/// <summary>A word, number or text. A plain one was written without quotes.</summary>
public sealed record ContentScalar(string File, int Line, string Text, bool IsPlain = true) : ContentNode(File, Line);
