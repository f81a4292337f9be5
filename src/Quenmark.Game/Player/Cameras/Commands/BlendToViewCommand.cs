/*
 * Moves the close view's weight in a straight line from its current value to the target, while the
 * context gives the floor camera the remainder.
 */
namespace Quenmark.Game;

/// <summary>Blends between the character view and the overall view.</summary>
public sealed class BlendToViewCommand(float targetWeight, Action<bool>? onComplete, float? zoomTime = null)
    : CameraCommand
{
    private readonly float m_targetWeight = targetWeight;
    private readonly Action<bool>? m_onComplete = onComplete;
    private readonly float? m_zoomTime = zoomTime;

    public float GetTargetWeight() => m_targetWeight;

    public override CameraCommandPriority GetPriority() => CameraCommandPriority.BlendToView;

    public override bool IsIgnoreIfBusy() => true;

    public override IEnumerator<Wait> Execute(ICameraCommandContext context)
    {
        float start = context.GetCharacterCameraWeight();
        // The command's own time wins; null falls back to the context's.
        float duration = m_zoomTime ?? context.GetZoomTime();
        for (float elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            context.SetLookAtMixingWeight(Maths.Lerp(start, m_targetWeight, elapsed / duration));
            yield return Wait.NextFrame;
        }

        // Lands exactly on the target, and does the whole change at once when the duration is
        // zero.
        context.SetLookAtMixingWeight(m_targetWeight);
        // Reports true for the character view: with a total of 10, a target of 10 gives true and 0
        // gives false.
        m_onComplete?.Invoke(m_targetWeight > context.GetTotalWeight() / 2f);
        IsComplete = true;
    }
}
