namespace Quenmark.Platform;

/// <summary>The one control that the keys and the gamepad act on.</summary>
public static class Selection
{
    public static Entity? Current => SelectionState.Current.Selected.OrNull();

    /// <summary>Raised after the selection has moved, with the new one.</summary>
    public static Event<Entity?> Changed => SelectionState.Current.Changed;

    /// <summary>Names the actions that move the selection and press the selected control.</summary>
    public static void UseActions(InputAction navigate, InputAction submit) =>
        (SelectionState.Current.Navigate, SelectionState.Current.Submit) = (navigate, submit);

    /// <summary>Tells the old control and the new one before it returns.</summary>
    public static void Set(Entity? entity)
    {
        var previous = Current;
        entity = entity.OrNull();
        if (entity == previous)
            return;

        SelectionState.Current.Selected = entity;
        previous?.Get<Selectable>()?.OnDeselect();
        if (entity?.Get<Selectable>() is { IsActiveAndEnabled: true } control)
            control.OnSelect();
        Changed.Raise(entity);
    }
}
