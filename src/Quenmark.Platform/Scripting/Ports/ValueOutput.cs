namespace Quenmark.Platform;

/// <summary>A value that a unit offers.</summary>
public sealed class ValueOutput(string name, Type type, Func<object?> read) : Port(name)
{
    internal Type Type => type;

    internal object? Read() => read();
}
