namespace Quenmark.Platform;

/// <summary>While it is the frontmost scope, the keys and the gamepad reach only the controls below it.</summary>
public sealed class FocusScope : Component
{
    private Entity? m_last;

    /// <summary>
    /// Where navigation starts when nothing in the scope is selected; otherwise at its first control.
    /// </summary>
    [Designer] public Entity? First { get; set; }

    /// <summary>Where the keys take up again: at the control last selected, while that still shows.</summary>
    public Entity? Resume => m_last.OrNull() is { ActiveInHierarchy: true } last ? last : First;

    protected override void OnEnable()
    {
        Selection.Changed.Add(Remember);
        Remember(Selection.Current);
    }

    protected override void OnDisable() => Selection.Changed.Remove(Remember);

    private void Remember(Entity? selected)
    {
        if (selected is not null && selected.Transform.IsWithin(Transform))
            m_last = selected;
    }
}
