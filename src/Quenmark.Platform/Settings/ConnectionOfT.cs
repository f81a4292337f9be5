namespace Quenmark.Platform;

/// <summary>A connection that reads and applies a value, and tells its listeners when the value has changed.</summary>
public abstract class Connection<T> : Connection
    where T : struct
{
    private T? m_lastNotified;

    public Event<T> Changed { get; } = new();

    public abstract T Get();

    public abstract void Set(T value);

    /// <summary>The value before the player has chosen one: by default, whatever is in effect.</summary>
    public virtual T GetDefault() => Get();

    public override void Destroy() => Changed.Clear();

    protected void NotifyIfChanged(T value)
    {
        if (m_lastNotified is { } last && EqualityComparer<T>.Default.Equals(last, value))
            return;

        m_lastNotified = value;
        Changed.Raise(value);
    }
}
