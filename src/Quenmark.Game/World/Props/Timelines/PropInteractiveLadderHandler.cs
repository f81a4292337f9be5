/*
 * Activates the ladder art, fires the trigger for its direction, and has a routine deactivate the
 * art once the animation time is over.
 */
namespace Quenmark.Game;

/// <summary>Shows a ladder being let down or drawn up, on a timeline's signal.</summary>
public sealed class PropInteractiveLadderHandler : Component
{
    [Designer] private Animator? animator;
    [Designer] private Direction direction;
    [Designer] private Transform? ArtAsset;
    /// <summary>
    /// Seconds the art stays visible; a value shorter than the animation cuts it off.
    /// </summary>
    [Designer] private float animationLength = 0.6f;

    public enum Direction
    {
        Up,
        Down,
    }

    public void TriggerAnimation()
    {
        ArtAsset?.Entity.SetActive(true);
        animator?.SetTrigger(direction == Direction.Down ? "LadderDn" : "LadderUp");
        StartRoutine(HideAfterAnimation());
    }

    private IEnumerator<Wait> HideAfterAnimation()
    {
        yield return Wait.Seconds(animationLength);
        ArtAsset?.Entity.SetActive(false);
    }
}
