namespace Quenmark.Platform;

/// <summary>A window onto larger content, moved by the wheel, by dragging and to keep the selection in sight.</summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private const float UnitsPerNotch = 90;
    private const float SelectionMargin = 24;

    /// <summary>A child anchored at the top or the left; the first child when unset.</summary>
    [Designer] private Entity? m_content = null;

    /// <summary>A bar along the right edge that shows which part of the height is in view.</summary>
    [Designer] private Entity? m_thumb = null;

    [Designer] public bool Horizontal { get; set; }
    [Designer] public bool Vertical { get; set; } = true;

    /// <summary>How much larger the content is than the window; 0 along a side where it is not.</summary>
    public Vector2 Overflow => Vector2.Max(Content.Rect.Size - Window.Rect.Size, Vector2.Zero);

    /// <summary>From 0 to 1 on each axis; 1 shows the top and the right end.</summary>
    public Vector2 Position { get; set => field = Vector2.Clamp(value, Vector2.Zero, Vector2.One); } = Vector2.UnitY;

    private UIRect Window => UIRect.Of(Entity);

    private UIRect Content => UIRect.Of(m_content ?? Transform.Children[0].Entity);

    /// <summary>Moves the view up and to the right by a distance in canvas units.</summary>
    public void ScrollBy(Vector2 distance)
    {
        var overflow = Overflow;
        Position += new Vector2(
            Horizontal && overflow.X > 0 ? distance.X / overflow.X : 0,
            Vertical && overflow.Y > 0 ? distance.Y / overflow.Y : 0);
    }

    public void OnDrag(PointerEvent pointer) =>
        ScrollBy(Window.ScreenToLocal(pointer.Position - pointer.Delta) - Window.ScreenToLocal(pointer.Position));

    public void OnScroll(PointerEvent pointer) =>
        ScrollBy((Vertical ? Vector2.UnitY : -Vector2.UnitX) * pointer.Scroll.Y * UnitsPerNotch);

    protected override void OnEnable() => Selection.Changed.Add(Reveal);

    protected override void Start() => Selectable.CatchPointers(Entity);

    protected override void OnDisable() => Selection.Changed.Remove(Reveal);

    protected override void LateUpdate()
    {
        var overflow = Overflow;
        Content.AnchoredPosition = new Vector2(-Position.X, 1 - Position.Y) * overflow;
        if (m_thumb is null)
            return;

        m_thumb.SetActive(overflow.Y > 0);
        var hidden = overflow.Y / MathF.Max(Content.Rect.Height, 1);
        UIRect.Of(m_thumb).AnchorMin = new Vector2(1, Position.Y * hidden);
        UIRect.Of(m_thumb).AnchorMax = new Vector2(1, 1 - (1 - Position.Y) * hidden);
    }

    private void Reveal(Entity? selected)
    {
        if (selected is null || !selected.Transform.IsWithin(Content.Transform) || InputPrompts.ActiveDevice is Pointer)
            return;

        var area = UIRect.Of(selected).ScreenRect;
        var window = Window.Rect;
        var margin = new Vector2(SelectionMargin);
        ScrollBy(Vector2.Max(Window.ScreenToLocal(area.Max) + margin - window.Max, Vector2.Zero)
                 + Vector2.Min(Window.ScreenToLocal(area.Min) - margin - window.Min, Vector2.Zero));
    }
}
