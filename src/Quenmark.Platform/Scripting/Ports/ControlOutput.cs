namespace Quenmark.Platform;

/// <summary>Where a flow leaves a unit.</summary>
public sealed class ControlOutput(string name) : Port(name)
{
    internal ControlInput? Next { get; set; }
}
