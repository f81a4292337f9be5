/*
 * Refuses every pulse and does nothing else, so callers need no null checks for missing hardware.
 */
namespace Quenmark.Game;

/// <summary>A device that cannot vibrate.</summary>
public class NullHapticsBackend : IHapticsBackend
{
    public bool IsSupported => false;

    public bool TryPlay(HapticPulse pulse, float unscaledTime) => false;

    public void Tick(float unscaledTime)
    {
    }

    public void Stop()
    {
    }
}
