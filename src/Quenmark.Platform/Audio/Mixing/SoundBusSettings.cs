namespace Quenmark.Platform;

/// <summary>What decides the level of one bus.</summary>
public sealed class SoundBusSettings
{
    /// <summary>Global parameters from 0 to 100 that each scale the bus; one never set counts as 100.</summary>
    [Designer] public List<SoundParameter> Volumes { get; set; } = [];

    /// <summary>The bus's level while a state holds.</summary>
    [Designer] public List<SoundDucking> Ducking { get; set; } = [];
}
