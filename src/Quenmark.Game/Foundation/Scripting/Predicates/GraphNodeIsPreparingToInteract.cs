namespace Quenmark.Game;

/// <summary>Whether a collider belongs to the object that the controlled character would use next.</summary>
public sealed class GraphNodeIsPreparingToInteract : PredicateUnit
{
    private readonly ValueInput<Collider?> m_collider;

    public GraphNodeIsPreparingToInteract() => m_collider = AddValueInput<Collider?>("Collider");

    protected override bool Evaluate() => m_collider.Value?.Get<InteractiveObject>() is { } interactable
        && WorldModel.ControlledCharacter?.GetBestInteractiveObject() == interactable;
}
