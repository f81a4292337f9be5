namespace Quenmark.Game;

/// <summary>Shows a tutorial mask on a named node of a panel or, without a node, on the whole screen.</summary>
public sealed class TutorialMaskShowUINode : TutorialMaskUnit
{
    private readonly ValueInput<UINameEnum> m_panel;
    private readonly ValueInput<string?> m_node;

    public TutorialMaskShowUINode()
    {
        m_panel = AddValueInput("UI Panel Name", UINameEnum.None);
        m_node = AddValueInput<string?>("UI Node Name");
    }

    protected override (UINameEnum Panel, string? Node, Entity? WorldObject)? ReadTarget() =>
        string.IsNullOrEmpty(m_node.Value) || this.Require(m_panel, out _) ? (m_panel.Value, m_node.Value, null) : null;
}
