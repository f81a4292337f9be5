namespace Quenmark.Platform;

/// <summary>A value that a unit needs: another unit's, one written in the graph, or its default.</summary>
public abstract class ValueInput(string name, Type type) : Port(name)
{
    /// <summary>False while the graph gives it nothing, so that it reads its default.</summary>
    public bool IsConnected => Source != null;

    internal Type Type => type;

    private protected Func<object?>? Source { get; private set; }

    internal void SetLiteral(object value) => Source = () => value;

    internal void Connect(ValueOutput output) => Source = output.Read;
}

/// <inheritdoc/>
public sealed class ValueInput<T>(string name, T fallback) : ValueInput(name, typeof(T))
{
    /// <summary>An object that has been destroyed reads as the default.</summary>
    public T Value => Source?.Invoke() is T value and not SceneObject { IsDestroyed: true } ? value : fallback;
}
