/*
 * Turns pointer and stick input into a highlighted object and, on a click or submit, into a call
 * to FocusCollection. Update runs the pointer, navigation and submit handlers in that order, while
 * the overview is shown and the camera rests. Stick and mouse keep separate selections, and
 * SetItemSelected lights only the one that belongs to the device in use. RefreshHighlights and
 * OnDeviceChange bring the highlight back in line after the state, the save or the device changes.
 */
namespace Quenmark.Game;

// Picking an object with the pointer or the stick, and which one is highlighted.
public sealed partial class ItemDisplayController
{
    /// <summary>
    /// Compared with the cosine of the angle between the push and the object, so 0.5 accepts
    /// objects up to 60 degrees to either side.
    /// </summary>
    private const float NavigationDotThreshold = 0.5f;
    private const float NavigateCooldown = 0.3f;
    private const string PickableName = "Collection_";

    private DisplayItem? m_gamepadSelectedItem;
    private DisplayItem? m_mouseHoveredItem;
    private float m_navigateCooldownTimer;
    private bool m_navigateHeld;

    private static InputDeviceManager Devices => Game.GetInputDeviceManager();

    // Keys steer the same selection as the stick, so they must see it too.
    private static bool IsSteering => Devices.IsUsingGamePad() || Devices.IsUsingKeyboard();

    private DisplayItem? FirstShownItem() => m_itemList.Find(item => item.Entity.ActiveInHierarchy);

    private void HandlePointer()
    {
        if (!IsSteering && !Devices.IsUsingTouchScreen())
            SetMouseHoveredItem(Pick(Input.Mouse?.Position.Value));
        // This is a held state and can be true for many frames; once FocusCollection starts a
        // camera move, Update stops calling this method.
        if (!m_inputActions.UI.Click.IsPressed)
            return;

        Vector2? pointer = Devices.IsUsingTouchScreen()
            ? Input.Touchscreen?.PrimaryTouch.Position.Value
            : Input.Mouse?.Position.Value;
        if (Pick(pointer) is { } item && item.HasCameraPosition())
            FocusCollection(item);
    }

    /// <summary>
    /// Judges the one hit the ray reports, without trying again behind it. The collider must have
    /// the right name, carry the DisplayItem itself and belong to this showroom's list.
    /// </summary>
    private DisplayItem? Pick(Vector2? pointer)
    {
        if (pointer == null || Camera.Main is not { } camera)
            return null;

        (Vector3 origin, Vector3 direction) = camera.ScreenToRay(pointer.Value);
        return Physics.Raycast(origin, direction, out RayHit hit, float.PositiveInfinity, LayerMask.All)
            && hit.Collider.Name.Contains(PickableName, StringComparison.Ordinal)
            && hit.Collider.Get<DisplayItem>() is { } item && m_itemList.Contains(item) ? item : null;
    }

    private void HandleGamepadNavigation()
    {
        Vector2 push = m_inputActions.UI.Navigate.ReadVector();
        // The length is squared, so a push shorter than about 0.71 counts as letting go. That
        // resets the timer, and the next push acts at once instead of waiting out the 0.3 seconds
        // between repeats.
        if (push.LengthSquared() < 0.5f)
        {
            m_navigateCooldownTimer = 0f;
            m_navigateHeld = false;
            return;
        }

        m_navigateCooldownTimer -= Time.Delta;
        if (m_navigateHeld && m_navigateCooldownTimer > 0f)
            return;

        m_navigateHeld = true;
        m_navigateCooldownTimer = NavigateCooldown;

        // The shelves are seen looking along -Z, where the screen's right is the world's left.
        if (FindBestCandidate(new Vector2(-push.X, push.Y).Normalized()) is { } next)
            SetGamepadSelectedItem(next);
    }

    /// <summary>
    /// Scores each object by alignment divided by distance. For a push along (1, 0), an object at
    /// offset (2, 0) scores 1 / 2 = 0.5 and one at (1, 0.5) about 0.89 / 1.12 = 0.8, so the nearer
    /// one wins despite being off the line.
    /// </summary>
    private DisplayItem? FindBestCandidate(Vector2 direction)
    {
        List<DisplayItem> shown = m_itemList.FindAll(item => item.Entity.ActiveInHierarchy);
        // With nothing selected, the search starts from the average position of the shown objects;
        // Math.Max avoids dividing by zero when there are none.
        Vector2 origin = m_gamepadSelectedItem?.Transform.Position.XY()
            ?? shown.Aggregate(
                Vector2.Zero, (sum, item) => sum + item.Transform.Position.XY()) / Math.Max(1, shown.Count);
        DisplayItem? best = null;
        float bestScore = 0f;
        foreach (DisplayItem item in shown)
        {
            Vector2 offset = item.Transform.Position.XY() - origin;
            float distance = offset.Length();
            // The selected object is at distance zero and gets 0, which fails the threshold before
            // the score would divide by that distance.
            float alignment = distance > 0f ? Vector2.Dot(direction, offset) / distance : 0f;
            if (alignment >= NavigationDotThreshold && alignment / distance > bestScore)
                (best, bestScore) = (item, alignment / distance);
        }

        return best;
    }

    private void HandleGamepadSubmit()
    {
        if (m_gamepadSelectedItem == null || !m_inputActions.UI.Submit.WasPressedThisFrame)
            return;

        // Only the highlight goes; the field keeps the object, so RefreshHighlights can light it
        // again on the return to the shelves.
        SetItemSelected(m_gamepadSelectedItem, false);
        FocusCollection(m_gamepadSelectedItem);
    }

    /// <summary>
    /// Switching off goes through for either device, while switching on needs the item to be the
    /// current selection. The setters therefore write their field before they ask for the
    /// highlight.
    /// </summary>
    private void SetItemSelected(DisplayItem? item, bool isOn) => item?.SetSelected(
        isOn && !Devices.IsUsingTouchScreen() && item == (IsSteering ? m_gamepadSelectedItem : m_mouseHoveredItem));

    /// <summary>
    /// With force, the highlight is applied again to an unchanged item, which is needed when the
    /// state or the device has changed around it.
    /// </summary>
    private void SetGamepadSelectedItem(DisplayItem? item, bool force = false)
    {
        if (item == m_gamepadSelectedItem && !force)
            return;

        SetItemSelected(m_gamepadSelectedItem, false);
        m_gamepadSelectedItem = item;
        SetItemSelected(item, IsInOverview);
    }

    private void SetMouseHoveredItem(DisplayItem? item)
    {
        if (item == m_mouseHoveredItem)
            return;

        SetItemSelected(m_mouseHoveredItem, false);
        m_mouseHoveredItem = item;
        SetItemSelected(item, IsInOverview);
    }

    private void RefreshHighlights()
    {
        if (!IsInOverview || m_mouseHoveredItem?.Entity.ActiveInHierarchy == false)
            SetMouseHoveredItem(null);
        if (m_gamepadSelectedItem?.Entity.ActiveInHierarchy == false)
            SetGamepadSelectedItem(null);
        SetGamepadSelectedItem(m_gamepadSelectedItem ?? (IsInOverview ? FirstShownItem() : null), force: true);
    }

    private void OnDeviceChange()
    {
        SetMouseHoveredItem(null);
        SetGamepadSelectedItem(m_gamepadSelectedItem, force: true);
    }
}
