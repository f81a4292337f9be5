/*
 * A button is active only when it is wanted and the gameplay HUD is not hidden. The two conditions
 * are stored apart and joined in Refresh, so hiding the HUD does not forget which buttons were
 * wanted, and they return with it.
 */
namespace Quenmark.Game;

/// <summary>
/// A pair of stairs buttons of its own. The camera uses those of the touch controls, so these stay hidden.
/// </summary>
public sealed class UISwitchFloorPanel : TopView
{
    [Designer] private OnScreenButton m_upstairsButton = null!;
    [Designer] private OnScreenButton m_downstairsButton = null!;

    private bool m_isGameplayHudHidden;
    private bool m_upstairsButtonActive;
    private bool m_downstairsButtonActive;

    public void ShowAllButtons()
    {
        m_upstairsButtonActive = m_downstairsButtonActive = true;
        Refresh();
    }

    public void HideAllButtons()
    {
        m_upstairsButtonActive = m_downstairsButtonActive = false;
        Refresh();
    }

    protected override void AwakeBeforeRegister()
    {
        WorldModel.Existing?.GetEventCenter().m_onGameplayHudHiddenChanged.Add(OnGameplayHudHiddenChanged);
        // The event tells only of later changes, so the present state is applied by hand; no world
        // counts as not hidden. The wishes start false, so this first Refresh leaves both buttons
        // off unless ShowAllButtons came earlier.
        OnGameplayHudHiddenChanged(WorldModel.Existing?.IsGameplayHudHidden ?? false);
    }

    protected override void OnDestroyOther() =>
        WorldModel.Existing?.GetEventCenter().m_onGameplayHudHiddenChanged.Remove(OnGameplayHudHiddenChanged);

    private void Refresh()
    {
        m_upstairsButton.Entity.SetActive(m_upstairsButtonActive && !m_isGameplayHudHidden);
        m_downstairsButton.Entity.SetActive(m_downstairsButtonActive && !m_isGameplayHudHidden);
    }

    private void OnGameplayHudHiddenChanged(bool isHidden)
    {
        m_isGameplayHudHidden = isHidden;
        Refresh();
    }
}
