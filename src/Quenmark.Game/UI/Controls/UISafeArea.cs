/*
 * Turns the screen's safe area into anchors between 0 and 1, on enabling and whenever the area or
 * the screen size differs from the values last applied.
 */
namespace Quenmark.Game;

/// <summary>Keeps its rectangle clear of notches and rounded corners.</summary>
public sealed class UISafeArea : Component
{
    [Designer] private bool m_conformX = true;
    [Designer] private bool m_conformY = true;

    private Rect m_appliedSafeArea;
    private int m_appliedScreenWidth;
    private int m_appliedScreenHeight;

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (Screen.SafeArea != m_appliedSafeArea || Screen.Width != m_appliedScreenWidth
            || Screen.Height != m_appliedScreenHeight)
            Apply();
    }

    private void Apply()
    {
        m_appliedSafeArea = Screen.SafeArea;
        (m_appliedScreenWidth, m_appliedScreenHeight) = (Screen.Width, Screen.Height);
        // An empty safe area would collapse the rectangle, so the full screen is used instead.
        Rect safe = m_appliedSafeArea is { Width: > 0, Height: > 0 }
            ? m_appliedSafeArea
            : new Rect(default, Screen.Size);
        UIRect rect = UIRect.Of(Entity);
        rect.AnchorMin = Conform(rect.AnchorMin, safe.Min);
        rect.AnchorMax = Conform(rect.AnchorMax, safe.Max);
    }

    private Vector2 Conform(Vector2 anchor, Vector2 pixel)
    {
        // A left edge at 100 pixels on a screen 2000 wide gives an anchor of 0.05. An axis that is
        // not conformed keeps the anchor it had.
        Vector2 share = Vector2.Clamp(pixel / Screen.Size, Vector2.Zero, Vector2.One);
        return new Vector2(m_conformX ? share.X : anchor.X, m_conformY ? share.Y : anchor.Y);
    }
}
