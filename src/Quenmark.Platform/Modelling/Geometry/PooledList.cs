using System.Buffers;

namespace Quenmark.Platform;

/// <summary>A list that grows in borrowed memory, for what is gathered once and then copied out.</summary>
internal sealed class PooledList<T>
    where T : unmanaged
{
    private T[] m_items = [];

    public int Count { get; private set; }

    /// <summary>Adds items for the caller to fill in.</summary>
    public Span<T> Extend(int count)
    {
        if (Count + count > m_items.Length)
        {
            T[] larger = ArrayPool<T>.Shared.Rent(Count + count);
            m_items.AsSpan(0, Count).CopyTo(larger);
            ArrayPool<T>.Shared.Return(m_items);
            m_items = larger;
        }

        Count += count;
        return m_items.AsSpan(Count - count, count);
    }

    /// <summary>Hands over the items, and leaves the list empty.</summary>
    public T[] Take()
    {
        T[] items = m_items[..Count];
        ArrayPool<T>.Shared.Return(m_items);
        (m_items, Count) = ([], 0);
        return items;
    }
}
