/*
 * Each Update finds the object under the pointer, refreshes the hover list, then compares the
 * button with the remembered press state to drag, release or press. Press fixes the targets for
 * the press, click and drag, and they hold until Release clears them, wherever the pointer goes
 * meanwhile. Handlers all receive the same event object, so its position is set before anything is
 * sent.
 */
namespace Quenmark.Platform;

/// <summary>Turns what one pointer does into enter, exit, press, drag, release and click events.</summary>
internal sealed class PointerTrack
{
    private const float DragThreshold = 10;

    private readonly PointerEvent m_event = new();
    private readonly List<Entity> m_hovered = [];
    private Entity? m_pressed;
    private Entity? m_clickable;
    private Entity? m_draggable;
    private bool m_isDown;
    private bool m_isDragging;

    public void Update(Vector2 position, InputControl button, bool hovers)
    {
        // Zero unless a press is held, so a finger that lands far from its last touch does not
        // report a jump.
        m_event.Delta = m_isDown ? position - m_event.Position : Vector2.Zero;
        m_event.Position = position;
        var hit = hovers || m_isDown || button.WasPressedThisFrame ? Pointers.Hit(position) : null;
        Hover(hit);

        if (m_isDown && m_event.Delta != Vector2.Zero)
            Drag();
        // Releasing before pressing handles a button let go and pressed again within one frame. A
        // tap shorter than a frame skips this step, is pressed below and released by the last
        // check, so it still clicks.
        if (m_isDown && button.WasReleasedThisFrame)
            Release(hit);
        if (!m_isDown && button.WasPressedThisFrame)
            Press(hit);
        if (m_isDown && !button.IsPressed)
            Release(hit);
    }

    public void Scroll(Vector2 notches)
    {
        // The hit test uses the position stored by the latest Update, so Update must run first.
        m_event.Scroll = notches;
        if (notches != Vector2.Zero && Pointers.Handling<IScrollHandler>(Pointers.Hit(m_event.Position)) is { } target)
            Send<IScrollHandler>(target, static (h, e) => h.OnScroll(e));
    }

    /// <summary>Ends whatever the pointer was doing, without a click.</summary>
    public void Withdraw()
    {
        if (m_isDown)
            Release(null);
        Hover(null);
    }

    private void Hover(Entity? hit)
    {
        for (var i = m_hovered.Count - 1; i >= 0; i--)
        {
            var entity = m_hovered[i];
            if (hit is not null && hit.Transform.IsWithin(entity.Transform))
                continue;

            m_hovered.RemoveAt(i);
            Send<IPointerExitHandler>(entity, static (h, e) => h.OnPointerExit(e));

            // The keys or the gamepad took over on this very control, which has just dropped its selected look.
            if (entity == Selection.Current && InputPrompts.ActiveDevice is not Pointer)
                entity.Get<Selectable>()?.OnSelect();
        }

        // Climbs only to the first ancestor already listed. Moving between two buttons of one
        // panel exits the first and enters the second, while the panel hears nothing.
        for (; hit is not null && !m_hovered.Contains(hit); hit = hit.Transform.Parent?.Entity)
        {
            m_hovered.Add(hit);
            Send<IPointerEnterHandler>(hit, static (h, e) => h.OnPointerEnter(e));
        }
    }

    private void Press(Entity? hit)
    {
        m_isDown = true;
        m_event.PressPosition = m_event.Position;
        m_clickable = Pointers.Handling<IPointerClickHandler>(hit);
        // Falling back to the click target lets Drag recognise a button that handles only clicks
        // as holding the press.
        m_pressed = Pointers.Handling<IPointerDownHandler>(hit) ?? m_clickable;
        m_draggable = Pointers.Handling<IDragHandler>(hit);
        if (Pointers.Handling<Selectable>(hit) != Selection.Current)
            Selection.Set(null);
        Send<IPointerDownHandler>(m_pressed, static (h, e) => h.OnPointerDown(e));
    }

    private void Drag()
    {
        if (m_draggable is null)
            return;

        if (!m_isDragging)
        {
            // A list takes the press away from a button in it only once the pointer has clearly moved.
            if (m_draggable != m_pressed)
            {
                // A move of (6, 7) is about 9.2 pixels and waits; (6, 8) is exactly 10 and starts
                // the drag.
                if (Vector2.Distance(m_event.Position, m_event.PressPosition) < DragThreshold)
                    return;

                Send<IPointerUpHandler>(m_pressed, static (h, e) => h.OnPointerUp(e));
                m_pressed = m_clickable = null;
            }

            m_isDragging = true;
            Send<IBeginDragHandler>(m_draggable, static (h, e) => h.OnBeginDrag(e));
        }

        Send<IDragHandler>(m_draggable, static (h, e) => h.OnDrag(e));
    }

    private void Release(Entity? hit)
    {
        m_isDown = false;
        Send<IPointerUpHandler>(m_pressed, static (h, e) => h.OnPointerUp(e));
        // The nearest click handler must match the one found at the press, so letting go over a
        // child of the same button still clicks.
        if (m_clickable == Pointers.Handling<IPointerClickHandler>(hit))
            Send<IPointerClickHandler>(m_clickable, static (h, e) => h.OnPointerClick(e));
        if (m_isDragging)
            Send<IEndDragHandler>(m_draggable, static (h, e) => h.OnEndDrag(e));

        m_isDragging = false;
        m_pressed = m_clickable = m_draggable = null;
    }

    private void Send<T>(Entity? target, Action<T, PointerEvent> call)
        where T : class => Pointers.Send(target, m_event, call);
}
