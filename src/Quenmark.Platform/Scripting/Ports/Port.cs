namespace Quenmark.Platform;

/// <summary>A named place at which a unit is connected.</summary>
public abstract class Port(string name)
{
    public string Name => name;

    public override string ToString() => $"\"{name}\"";
}
