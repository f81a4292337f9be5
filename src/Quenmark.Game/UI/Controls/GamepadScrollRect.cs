/*
 * Polls the UI navigation action every frame and turns the stick's deflection into movement of the
 * view found at creation. The input actions live from OnEnable to OnDisable, so Update leaves
 * early without them, or while no gamepad is in use. Each enabling also puts the view's position
 * back to (1, 1).
 */
namespace Quenmark.Game;

/// <summary>Scrolls the scroll view on its object with the gamepad's sticks.</summary>
public sealed class GamepadScrollRect : Component
{
    /// <summary>
    /// Compared with the squared length, so a deflection below 0.1 counts as rest.
    /// </summary>
    private const float DeadZoneSquared = 0.01f;

    [Designer] private float m_scrollSpeed = 600;
    [Designer] private ScrollAxis m_scrollAxis = ScrollAxis.Vertical;

    /// <summary>Above 0, a held stick moves one frame's worth in each interval.</summary>
    [Designer] private float m_repeatInterval = 0;

    private ScrollView? m_scrollRect;
    private QuenmarkCharacterInputActions? m_inputActions;
    private float m_repeatTimer;

    /// <summary>The ways in which the stick may move the view.</summary>
    public enum ScrollAxis
    {
        Vertical,
        Horizontal,
        Both,
    }

    protected override void OnCreate() => m_scrollRect = Get<ScrollView>();

    protected override void OnEnable()
    {
        m_inputActions = new QuenmarkCharacterInputActions();
        m_inputActions.UI.Enable();
        m_scrollRect?.Position = Vector2.One;
    }

    protected override void OnDisable()
    {
        m_inputActions?.UI.Disable();
        m_inputActions?.Dispose();
        m_inputActions = null;
    }

    protected override void Update()
    {
        if (m_inputActions == null || !GameManager.Instance.GetInputDeviceManager().IsUsingGamePad())
            return;

        Vector2 stick = m_inputActions.UI.Navigate.ReadVector();
        if (stick.LengthSquared() < DeadZoneSquared)
        {
            // Letting go clears the wait, so the next push scrolls in its first frame.
            m_repeatTimer = 0;
            return;
        }

        m_repeatTimer -= Time.UnscaledDelta;
        if (m_repeatTimer > 0)
            return;

        // An interval of 0 leaves nothing to wait for, so each frame scrolls. With 0.2, one frame
        // scrolls and the following ones are skipped until 0.2 seconds are used up.
        m_repeatTimer = m_repeatInterval;
        var axes = new Vector2(
            m_scrollAxis == ScrollAxis.Vertical ? 0 : 1, m_scrollAxis == ScrollAxis.Horizontal ? 0 : 1);
        m_scrollRect?.ScrollBy(stick * axes * m_scrollSpeed * Time.UnscaledDelta);
    }
}
