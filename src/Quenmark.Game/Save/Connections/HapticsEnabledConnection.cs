/*
 * Reads and switches vibration through the HapticsManager, storing nothing itself; without a
 * manager, Get answers true and Set only calls NotifyIfChanged.
 */
namespace Quenmark.Game;

/// <summary>Switches vibration on and off.</summary>
public sealed class HapticsEnabledConnection : Connection<bool>
{
    private static HapticsManager? Haptics => GameManager.Instance.GetHapticsManager().OrNull();

    public override bool Get() => Haptics?.IsEnabled ?? true;

    public override void Set(bool value)
    {
        Haptics?.SetEnabled(value);
        NotifyIfChanged(value);
    }
}
