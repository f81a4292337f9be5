/*
 * Passes the base class's reveal and hide calls on to the Enabled flag of each listed renderer,
 * without touching the entities' active state.
 */
namespace Quenmark.Game;

/// <summary>Keeps renderers enabled only while the hider is lit.</summary>
public sealed class HiderDisableRenderers : HiderBehavior
{
    [Designer] private MeshRenderer[] ObjectsToHide = [];

    /// <summary>
    /// The old renderers are enabled before the swap, so none dropped from the list stays
    /// invisible.
    /// </summary>
    public void ModifyHiddenRenderers(MeshRenderer[] newObjectsToHide) =>
        ReplaceHidden(() => ObjectsToHide = newObjectsToHide);

    protected override void OnReveal() => SetAllEnabled(true);

    protected override void OnHide() => SetAllEnabled(false);

    private void SetAllEnabled(bool isEnabled)
    {
        foreach (var renderer in ObjectsToHide)
            renderer.Enabled = isEnabled;
    }
}
