namespace Quenmark.Platform;

/// <summary>A unit at which a flow begins. It hears the event that is named like its class.</summary>
public abstract class EventUnit : ScriptUnit
{
    private readonly ControlOutput m_trigger;

    private protected EventUnit(bool isGlobal)
    {
        IsGlobal = isGlobal;
        EventName = GetType().Name;
        m_trigger = AddControlOutput("trigger");
    }

    internal string EventName { get; }

    internal bool IsGlobal { get; }

    private protected object? Argument { get; private set; }

    internal void Fire(object? argument)
    {
        Argument = argument;
        RunFrom(m_trigger);
    }
}

/// <summary>An event unit that offers the event's argument on a port.</summary>
public abstract class EventUnit<T> : EventUnit
{
    /// <param name="isGlobal">Hears the events raised for everyone rather than those for its graph's object.</param>
    protected EventUnit(string output, bool isGlobal = false)
        : base(isGlobal) => AddValueOutput(output, () => Argument is T value ? value : default);
}
