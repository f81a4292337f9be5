/*
 * Disables the object's renderer a few frames after Start if auto-hiding is on, while HideNow and
 * Unhide switch it directly.
 */
namespace Quenmark.Game;

/// <summary>Hides a blocking-out piece of a house shortly after the level starts, leaving its collider.</summary>
public sealed class ModularHouseAutoHideRenderer : Component
{
    private const int DelayFrames = 5;

    [Designer] private bool m_isAutoHideEnable;

    public void HideNow() => Get<MeshRenderer>()?.Enabled = false;

    public void Unhide() => Get<MeshRenderer>()?.Enabled = true;

    protected override void Start()
    {
        if (Get<MeshRenderer>() == null)
            Log.Warning("An AutoHideRenderer has failed to find Renderer: " + Name);
        StartRoutine(HideShortly());
    }

    private IEnumerator<Wait> HideShortly()
    {
        for (int frame = 0; frame < DelayFrames; frame++)
            yield return Wait.NextFrame;
        // Read after the wait, so a change during it still counts; an earlier Unhide does not stop
        // the hiding.
        if (m_isAutoHideEnable)
            HideNow();
    }
}
