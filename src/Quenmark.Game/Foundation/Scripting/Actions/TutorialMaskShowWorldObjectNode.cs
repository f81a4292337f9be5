namespace Quenmark.Game;

/// <summary>Shows a tutorial mask on an object of the scene.</summary>
public sealed class TutorialMaskShowWorldObjectNode : TutorialMaskUnit
{
    private readonly ValueInput<Entity?> m_target;

    public TutorialMaskShowWorldObjectNode() => m_target = AddValueInput<Entity?>("World GameObject");

    protected override (UINameEnum Panel, string? Node, Entity? WorldObject)? ReadTarget() =>
        (UINameEnum.None, null, m_target.Value);
}
