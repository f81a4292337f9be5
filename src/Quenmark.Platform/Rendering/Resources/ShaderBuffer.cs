namespace Quenmark.Platform;

/// <summary>Records for shaders, which read them as a buffer texture of 32-bit words.</summary>
public abstract class ShaderBuffer(int wordCount)
{
    private int m_firstChanged = int.MaxValue;
    private int m_endChanged;

    public int[] Words { get; } = new int[wordCount];

    /// <summary>Rises whenever the contents really change, so that work derived from them can be kept.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;

    /// <summary>The words changed since the last call.</summary>
    public (int First, int Count) TakeChanges()
    {
        var changes = m_endChanged == 0 ? (0, 0) : (m_firstChanged, m_endChanged - m_firstChanged);
        (m_firstChanged, m_endChanged) = (int.MaxValue, 0);
        return changes;
    }

    protected void WriteWords(ReadOnlySpan<int> words, int first)
    {
        var destination = Words.AsSpan(first, words.Length);
        if (words.SequenceEqual(destination))
            return;

        words.CopyTo(destination);
        m_firstChanged = Math.Min(m_firstChanged, first);
        m_endChanged = Math.Max(m_endChanged, first + words.Length);
        Version++;
    }
}
