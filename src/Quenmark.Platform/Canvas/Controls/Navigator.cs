/*
 * Turns the two actions held in SelectionState into at most one act per Update: select a first
 * control, submit, or move. IsStepDue has to run before m_direction is read, since it reduces the
 * input to a single axis and keeps the repeat timer. A submit wins over a move in the same frame.
 * FindFirst and FindNext pick the target, and both offer only controls that IsReachable accepts.
 */
namespace Quenmark.Platform;

/// <summary>Moves the selection with the keys and the gamepad, and presses the selected control.</summary>
internal sealed class Navigator
{
    private const float DeadZone = 0.5f;
    private const double RepeatDelay = 0.45;
    private const double RepeatInterval = 0.11;

    private Vector2 m_direction;
    private double m_nextRepeat;

    public void Update()
    {
        var state = SelectionState.Current;
        var moves = IsStepDue(ReadNavigation(state.Navigate), state.Navigate is { WasPressedThisFrame: true });
        var submits = state.Submit is { WasPressedThisFrame: true };
        if (!moves && !submits)
            return;

        // With nothing to act on, the first press only shows where the player is.
        if (Selection.Current?.Get<Selectable>() is not { IsActiveAndEnabled: true } selected || !IsInScope(selected))
        {
            if (FindFirst() is { } first)
                Selection.Set(first.Entity);
        }
        else if (submits)
        {
            selected.OnSubmit();
        }
        else if (!selected.OnMove(m_direction) && FindNext(selected, m_direction) is { } next)
        {
            Selection.Set(next.Entity);
        }
    }

    /// <summary>
    /// Without an active scope, every control counts as inside.
    /// </summary>
    private static bool IsInScope(Selectable control) =>
        Interface.Current.Focus.Scope is not { IsActiveAndEnabled: true } scope
            || control.Transform.IsWithin(scope.Transform);

    private static bool IsReachable(Selectable? control) =>
        control is { IsActiveAndEnabled: true, Navigation: not NavigationMode.None, IsInteractable: true }
            && IsInScope(control);

    private static Selectable? FindFirst()
    {
        // The scope's own choice comes first; failing that, the first reachable control met in the
        // list of graphics.
        var named = Interface.Current.Focus.Scope?.Resume?.Get<Selectable>();
        if (IsReachable(named))
            return named;

        foreach (var placed in Interface.Current.Graphics)
        {
            if (placed.Graphic.Entity.GetInParent<Selectable>() is { } control && IsReachable(control))
                return control;
        }

        return null;
    }

    private static Selectable? FindNext(Selectable from, Vector2 direction)
    {
        var named = from.Neighbour(direction);
        if (IsReachable(named))
            return named;
        // A named neighbour is used in any mode, but only Automatic goes on to search when there
        // is none or it can't be reached.
        if (from.Navigation != NavigationMode.Automatic)
            return null;

        var origin = from.Rect.ScreenRect;
        var sideways = Vector2.One - Vector2.Abs(direction);
        (Selectable? Control, float Cost) best = (null, float.MaxValue);
        foreach (var control in SelectionState.Current.Controls)
        {
            if (control == from || !IsReachable(control))
                continue;

            var area = control.Rect.ScreenRect;
            var offset = area.Center - origin.Center;
            // The empty space between the two rectangles on each axis, 0 where they overlap.
            var gap = Vector2.Max(Vector2.Abs(offset) - (area.Size + origin.Size) / 2, Vector2.Zero);
            var isAhead = Vector2.Dot(offset, direction) > Vector2.Dot(origin.Size, Vector2.Abs(direction)) / 2;

            // Straight ahead beats near but aside.
            var cost = gap.Length() + 3 * Vector2.Dot(gap, sideways) + 0.05f * offset.Length();
            // Moving up, a gap of (0, 100) costs 100 and one of (40, 30) costs 50 + 3 * 40 = 170,
            // before the small share for the distance between centres. On a tie the control
            // enabled earlier stays.
            if (isAhead && cost < best.Cost)
                best = (control, cost);
        }

        return best.Control;
    }

    // A key tapped and let go between two frames still moves once.
    private static Vector2 ReadNavigation(InputAction? navigate) =>
        navigate is null ? default
            : navigate.ReadVector() == Vector2.Zero && navigate.WasPressedThisFrame ? navigate.PressedVector
            : navigate.ReadVector();

    private bool IsStepDue(Vector2 input, bool isFresh)
    {
        // A fresh press forgets the old direction, so tapping the same key twice steps twice
        // without waiting for the repeat time.
        var previous = isFresh ? Vector2.Zero : m_direction;
        // A tie between the axes goes to the vertical: (0.6, 0.6) becomes (0, 1).
        m_direction = input.Length() < DeadZone ? Vector2.Zero
            : MathF.Abs(input.X) > MathF.Abs(input.Y) ? new Vector2(MathF.Sign(input.X), 0)
            : new Vector2(0, MathF.Sign(input.Y));
        if (m_direction == Vector2.Zero || (m_direction == previous && Time.UnscaledNow < m_nextRepeat))
            return false;

        // The first step in a direction is followed by the long wait, further ones while it is
        // held by the short one.
        m_nextRepeat = Time.UnscaledNow + (m_direction == previous ? RepeatInterval : RepeatDelay);
        return true;
    }
}
