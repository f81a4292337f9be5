/*
 * Turns a boolean input into a show or hide call on the UI manager, for panels the manager already
 * holds.
 */
namespace Quenmark.Game;

/// <summary>Shows or hides a panel that is open.</summary>
public sealed class GraphNodeSetUIActive : ActionUnit
{
    private readonly ValueInput<UINameEnum> m_panel;
    private readonly ValueInput<bool> m_isActive;

    public GraphNodeSetUIActive()
        : base("Active", "OnActived")
    {
        m_panel = AddValueInput("UI Panel Name", UINameEnum.None);
        m_isActive = AddValueInput("Is Active", false);
    }

    protected override void Act()
    {
        UIManager panels = GameManager.Instance.UIManager;
        UINameEnum panel = m_panel.Value;
        // None and Dialogue are refused before the manager is asked, so Dialogue gets this error
        // even while it is open.
        if (panel is UINameEnum.None or UINameEnum.Dialogue || !panels.IsPanelExist(panel))
            Log.Error($"GraphNodeSetUIActive: Can't find UI:{panel}");
        else if (m_isActive.Value)
            panels.ShowPanel(panel);
        else
            panels.HidePanel(panel);
    }
}
