/*
 * Holds one level's events as shared fields to which other code adds listeners and which it
 * raises, as WorldModel raises m_onSwitchCharacterEvent when control changes hands. OnDestory
 * drops the listeners of all these events together, so an event added here needs its own Clear
 * there.
 */
namespace Quenmark.Game;

/// <summary>The events of one level.</summary>
public sealed class EventCenter
{
    public readonly Event m_onWinEvent = new();
    public readonly PlayerLoseEvent m_onLoseEvent = new();
    public readonly Event m_onCircuitBreakerStateChangeEvent = new();
    public readonly Event m_onGoNextLevelEvent = new();

    /// <summary>Carries whether the interactable triggered by itself.</summary>
    public readonly Event<bool> m_onPlayPrimaryActionActivation = new();
    public readonly SwitchCharacterEvent m_onSwitchCharacterEvent = new();
    public readonly Event m_onCharacterEnableEvent = new();
    public readonly Event<bool> m_onGameplayHudHiddenChanged = new();

    public void OnDestory()
    {
        m_onWinEvent.Clear();
        m_onLoseEvent.Clear();
        m_onCircuitBreakerStateChangeEvent.Clear();
        m_onGoNextLevelEvent.Clear();
        m_onPlayPrimaryActionActivation.Clear();
        m_onSwitchCharacterEvent.Clear();
        m_onCharacterEnableEvent.Clear();
        m_onGameplayHudHiddenChanged.Clear();
    }
}
