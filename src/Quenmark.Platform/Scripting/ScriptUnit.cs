namespace Quenmark.Platform;

/// <summary>
/// One node of a script graph. A subclass adds its ports in its constructor; graphs name it by its class.
/// </summary>
public abstract class ScriptUnit
{
    /// <summary>The graph that runs this unit.</summary>
    public ScriptGraph Graph { get; internal set; } = null!;

    internal List<Port> Ports { get; } = [];

    public override string ToString() => GetType().Name;

    /// <summary>The action answers where the flow goes on, or null to end it here.</summary>
    protected ControlInput AddControlInput(string name, Func<ControlOutput?> action) =>
        Add(new ControlInput(name, action));

    protected ControlOutput AddControlOutput(string name) => Add(new ControlOutput(name));

    protected ValueInput<T> AddValueInput<T>(string name, T fallback = default!) =>
        Add(new ValueInput<T>(name, fallback));

    /// <summary>The value is worked out each time it is read.</summary>
    protected ValueOutput AddValueOutput<T>(string name, Func<T> read) =>
        Add(new ValueOutput(name, typeof(T), () => read()));

    /// <summary>
    /// Starts a flow at one of this unit's outputs, now or much later. Does nothing once the graph is gone.
    /// </summary>
    protected void RunFrom(ControlOutput output)
    {
        for (ControlOutput? next = output; next?.Next != null && Graph.IsAlive();)
            next = next.Next.Enter();
    }

    private TPort Add<TPort>(TPort port)
        where TPort : Port
    {
        Ports.Add(port);
        return port;
    }
}
