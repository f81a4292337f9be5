namespace Quenmark.Platform.Tests;

/// <summary>Something for clips to key and call.</summary>
public sealed class AnimationProbe : Component
{
    [Designer] private float m_level = 5f;

    public float Level => m_level;

    public List<string> Calls { get; } = [];

    public void Note(string text) => Calls.Add(text);
}
