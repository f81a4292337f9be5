/*
 * Reports to a set of prop art controllers which hiders no observer sees. OnCreate warns about
 * gaps in the setup, Start subscribes to each hider's OnActiveChanged, and OnDestroy takes the
 * same handler off. A change starts a routine that waits a frame, builds one array covering all
 * the configs and hands it to each live controller, so a listener gets the whole picture and not
 * just the hider that changed.
 */
namespace Quenmark.Game;

/// <summary>Watches some hiders and tells prop art which of them are dark, a frame after any of them changes.</summary>
public sealed class IlluminationStateController : Component
{
    [Designer] private HiderConfig[] m_hiderConfigs = [];
    [Designer] private ModArtControllerConfig? m_artControllerConfig;

    /// <summary>
    /// A hider that fails IsAlive counts as not dark, whatever its observers were.
    /// </summary>
    public static bool IsHiderUnderDark(FogOfWarHider? hider) => hider.IsAlive() && hider.NumObservers == 0;

    /// <summary>
    /// Entry i describes m_hiderConfigs[i]. The override transform wins over the hider's own, and
    /// the transform is null when a config has neither.
    /// </summary>
    public IlluminationData[] CreateIlluminationData() => Array.ConvertAll(
        m_hiderConfigs,
        config => new IlluminationData(
            config.overrideTransform ?? config.hider?.Transform, IsHiderUnderDark(config.hider)));

    protected override void OnCreate()
    {
        if (m_hiderConfigs.Length == 0)
            Log.Warning(
                $"[IlluminationStateController] No hider configurations on {Name}. Add at least one HiderConfig.");
        for (int i = 0; i < m_hiderConfigs.Length; i++)
        {
            if (m_hiderConfigs[i].hider != null)
                continue;

            Log.Warning(
                $"[IlluminationStateController] Hider config at index {i} on {Name} has no FogOfWarHider assigned.");
        }

        if (m_artControllerConfig == null && Get<ModArtControllerConfig>() == null)
            Log.Warning($"[IlluminationStateController] No ModArtControllerConfig assigned or found on {Name}.");
    }

    protected override void Start()
    {
        if (m_artControllerConfig == null)
        {
            Log.Error($"[IlluminationStateController] ModArtControllerConfig must be assigned on {Name}.");
            // Leaving before the subscriptions means no routine starts without a config, which
            // ReportNextFrame relies on.
            return;
        }

        if (m_hiderConfigs.Length == 0)
            Log.Warning($"[IlluminationStateController] No hider configurations on {Name}. System will not function.");
        foreach (HiderConfig config in m_hiderConfigs)
            config.hider?.OnActiveChanged.Add(OnHiderStateChanged);
    }

    protected override void OnDestroy()
    {
        foreach (HiderConfig config in m_hiderConfigs)
            config.hider?.OnActiveChanged.Remove(OnHiderStateChanged);
    }

    private void OnHiderStateChanged(bool isActive) => StartRoutine(ReportNextFrame());

    private IEnumerator<Wait> ReportNextFrame()
    {
        // A hider announces its first observer before it counts it.
        yield return Wait.NextFrame;
        IlluminationData[] data = CreateIlluminationData();
        foreach (PropInteractiveArtController controller in m_artControllerConfig!.GetArtController())
            controller.OrNull()?.OnIlluminationStateChanged(data);
    }
}
