namespace Quenmark.Game;

/// <summary>Asks the world panel for one icon over a group of switches.</summary>
public sealed class MultipleSwitchDisplayInteractiveHintUIConfig : Component
{
    [Designer] private List<GenericSwitch> m_targetSwitches = [];
    [Designer] private Transform? m_overrideTransform;

    private bool m_isInitilaized;

    // Not at start: the level opens the world panel in its own.
    protected override void Update()
    {
        if (m_isInitilaized)
            return;

        m_isInitilaized = true;
        GameManager.Instance.UIManager.PopHelper
            .AddMultiSwitchInteractableHintUI(m_targetSwitches, m_overrideTransform);
    }
}
