namespace Quenmark.Platform;

/// <summary>What <see cref="Selection"/> keeps for the run.</summary>
internal sealed class SelectionState : Service<SelectionState>
{
    public Entity? Selected { get; set; }
    public InputAction? Navigate { get; set; }
    public InputAction? Submit { get; set; }
    public Event<Entity?> Changed { get; } = new();

    /// <summary>The enabled controls, oldest first.</summary>
    public List<Selectable> Controls { get; } = [];
}
