namespace Quenmark.Game;

/// <summary>
/// Counts who holds a shared switch, such as the input lock: on with the first owner, off with the last.
/// </summary>
public sealed class OwnerSet
{
    private readonly HashSet<object> m_owners = new(ReferenceEqualityComparer.Instance);

    public bool IsHeld => m_owners.Count > 0;

    /// <summary>True when this turned the switch on. An owner that asks twice still releases only once.</summary>
    public bool Acquire(object owner) => m_owners.Add(owner) && m_owners.Count == 1;

    /// <summary>True when this turned the switch off.</summary>
    public bool Release(object? owner) => owner != null && m_owners.Remove(owner) && m_owners.Count == 0;

    public void Clear() => m_owners.Clear();
}
