namespace Quenmark.Platform;

/// <summary>The ids of settings that this device decides itself. Filled before any store loads.</summary>
public sealed class InactiveSettings : Service<InactiveSettings>
{
    public List<string> Ids { get; } = [];
}
