/*
 * Keeps the wanted state in a flag and switches its whole object to match, skipping calls that
 * change nothing.
 */
namespace Quenmark.Game;

/// <summary>The mark on something that the player has not seen yet.</summary>
public sealed class UIItemRedDot : Component
{
    private bool m_isShowing;

    public void Show() => SetShowing(true);

    public void Hide() => SetShowing(false);

    public void SetAnchorddPosition(Vector2 anchoredPosition) => UIRect.Of(Entity).AnchoredPosition = anchoredPosition;

    /// <summary>
    /// Applies a Show made before the start, and otherwise hides an object that was placed active.
    /// </summary>
    protected override void Start() => Entity.SetActive(m_isShowing);

    private void SetShowing(bool isShowing)
    {
        if (m_isShowing == isShowing)
            return;

        m_isShowing = isShowing;
        Entity.SetActive(isShowing);
    }
}
