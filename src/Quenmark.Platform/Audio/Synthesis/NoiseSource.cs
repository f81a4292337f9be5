namespace Quenmark.Platform;

/// <summary>
/// Repeatable white noise, kept apart from the game's random numbers so that sound never changes a run.
/// </summary>
internal struct NoiseSource(uint seed)
{
    private uint m_state = seed * 2654435761u | 1u;

    /// <summary>The next value, from -1 to 1.</summary>
    public float Next()
    {
        m_state ^= m_state << 13;
        m_state ^= m_state >> 17;
        m_state ^= m_state << 5;
        return (int)m_state / (float)int.MaxValue;
    }
}
