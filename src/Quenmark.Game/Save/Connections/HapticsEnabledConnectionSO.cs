namespace Quenmark.Game;

/// <summary>Owns the vibration switch's connection.</summary>
public sealed class HapticsEnabledConnectionSO : ConnectionAsset
{
    protected override Connection Create() => new HapticsEnabledConnection();
}
