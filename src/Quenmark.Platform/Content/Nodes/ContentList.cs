namespace Quenmark.Platform;

/// <summary>Values in order.</summary>
public sealed record ContentList(string File, int Line, IReadOnlyList<ContentNode> Items) : ContentNode(File, Line);
