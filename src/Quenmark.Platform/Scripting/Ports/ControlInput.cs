namespace Quenmark.Platform;

/// <summary>Where a flow enters a unit.</summary>
public sealed class ControlInput(string name, Func<ControlOutput?> action) : Port(name)
{
    internal ControlOutput? Enter() => action();
}
