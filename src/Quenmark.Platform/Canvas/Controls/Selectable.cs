namespace Quenmark.Platform;

/// <summary>A control that can be selected. It hears pointers even while it is not interactable.</summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool m_isHovered;

    [Designer] public bool Interactable { get; set; } = true;
    [Designer] public NavigationMode Navigation { get; set; }
    [Designer] public Selectable? Up { get; set; }
    [Designer] public Selectable? Down { get; set; }
    [Designer] public Selectable? Left { get; set; }
    [Designer] public Selectable? Right { get; set; }

    /// <summary>An object shown while the control is selected or under the mouse.</summary>
    [Designer] public Entity? FocusMark { get; set; }

    public UIRect Rect => UIRect.Of(Entity);

    /// <summary>Its own flag and those of the groups around it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowInteraction(Transform);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable && Navigation != NavigationMode.None)
            Selection.Set(Entity);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => ShowFocus(isHovered: true);

    public virtual void OnPointerExit(PointerEvent pointer) => ShowFocus(isHovered: false);

    public virtual void OnSelect() => ShowFocus(m_isHovered);

    public virtual void OnDeselect() => ShowFocus(m_isHovered);

    public virtual void OnSubmit()
    {
    }

    /// <summary>
    /// A step along one axis while selected. True when the control used it, so that the selection stays.
    /// </summary>
    public virtual bool OnMove(Vector2 direction) => false;

    internal Selectable? Neighbour(Vector2 direction) =>
        direction.Y > 0 ? Up : direction.Y < 0 ? Down : direction.X < 0 ? Left : Right;

    protected override void OnEnable()
    {
        SelectionState.Current.Controls.Add(this);
        ShowFocus(isHovered: false);
    }

    protected override void Start() => CatchPointers(Entity);

    protected override void OnDisable() => SelectionState.Current.Controls.Remove(this);

    /// <summary>Makes a control's whole rectangle catch pointers, unless a graphic of its own is set to.</summary>
    internal static void CatchPointers(Entity control)
    {
        foreach (var graphic in control.GetAllInChildren<Graphic>(includeInactive: true))
        {
            if (graphic.HitTarget && graphic.Entity.GetInParent<Selectable>() == control.GetInParent<Selectable>())
                return;
        }

        (control.Get<Graphic>() ?? control.Add(new Image { Color = Color.Clear })).HitTarget = true;
    }

    private void ShowFocus(bool isHovered)
    {
        m_isHovered = isHovered;
        FocusMark?.SetActive(isHovered || (Selection.Current == Entity && InputPrompts.ActiveDevice is not Pointer));
    }
}
