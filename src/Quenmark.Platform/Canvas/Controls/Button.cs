namespace Quenmark.Platform;

/// <summary>A control that is clicked, tapped or submitted.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Event Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer) => Press();

    public override void OnSubmit() => Press();

    private void Press()
    {
        if (IsActiveAndEnabled && IsInteractable)
            Clicked.Raise();
    }
}
