/*
 * Makes values on first lookup, stamps them with the frame of each use, and lets EndFrame, called
 * once a frame, dispose of the stale or spent ones.
 */
namespace Quenmark.Desktop;

/// <summary>GL objects by what they were made for. One that goes unused for a while is deleted.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create, Func<TKey, bool>? isSpent = null) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private const int FramesKept = 240;

    private readonly Dictionary<TKey, (TValue Value, int UsedAt)> m_entries = [];
    private int m_frame;

    public int Count => m_entries.Count;

    public TValue this[TKey key]
    {
        get
        {
            var value = m_entries.TryGetValue(key, out var entry) ? entry.Value : create(key);
            m_entries[key] = (value, m_frame);
            return value;
        }

        // The value replaced is not disposed of, which lets GpuResources.Swap exchange two
        // entries.
        set => m_entries[key] = (value, m_frame);
    }

    public void EndFrame()
    {
        m_frame++;
        foreach (var (key, entry) in m_entries)
        {
            // An entry last used in frame 10 goes when the count reaches 250.
            if (m_frame - entry.UsedAt < FramesKept && isSpent?.Invoke(key) != true)
                continue;

            entry.Value.Dispose();
            // A dictionary allows removal while it is being enumerated.
            m_entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in m_entries.Values)
            entry.Value.Dispose();
        m_entries.Clear();
    }
}
