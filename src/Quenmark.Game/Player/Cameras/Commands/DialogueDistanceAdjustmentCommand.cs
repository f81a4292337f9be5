/*
 * Moves an adjuster's stored distance from its present value to a target over the blend time, one
 * step a frame. Execute only writes the number; the adjuster applies it to the camera. Commands
 * are matched by adjuster: a new one ousts a pending or running one for the same adjuster, but
 * waits behind a running one for another.
 */
namespace Quenmark.Game;

/// <summary>Eases a camera's pull-in for a conversation to a new distance.</summary>
public sealed class DialogueDistanceAdjustmentCommand(
    VirtualCameraDialogueDistanceAdjuster? adjuster,
    float targetAdjustment,
    float blendTime,
    float minCharacterCameraWeight) : CameraCommand
{
    private readonly VirtualCameraDialogueDistanceAdjuster? m_adjuster = adjuster;
    private readonly float m_targetAdjustment = MathF.Max(targetAdjustment, 0f);
    private readonly float m_blendTime = MathF.Max(blendTime, 0f);
    private readonly float m_minCharacterCameraWeight = MathF.Max(minCharacterCameraWeight, 0f);

    public bool TargetsAdjuster(VirtualCameraDialogueDistanceAdjuster? adjuster) => m_adjuster == adjuster;

    /// <summary>
    /// Asked anew at each step, so if the character camera's weight falls below the minimum midway,
    /// the blend heads for 0 instead.
    /// </summary>
    public float GetAllowedTargetAdjustment(ICameraCommandContext context) =>
        context.GetCharacterCameraWeight() < m_minCharacterCameraWeight ? 0f : m_targetAdjustment;

    public override CameraCommandPriority GetPriority() => CameraCommandPriority.DialogueDistanceAdjustment;

    public override bool SupersedesPendingCommand(CameraCommand pendingCommand) =>
        pendingCommand is DialogueDistanceAdjustmentCommand other && other.TargetsAdjuster(m_adjuster);

    public override bool ShouldQueueBehind(CameraCommand activeCommand) =>
        activeCommand is DialogueDistanceAdjustmentCommand other && !other.TargetsAdjuster(m_adjuster);

    public override IEnumerator<Wait> Execute(ICameraCommandContext context)
    {
        // Starting from the present value lets a replaced or restarted blend carry on without a
        // jump.
        float start = m_adjuster?.GetCurrentAdjustment() ?? 0f;
        for (float elapsed = 0f; elapsed < m_blendTime && m_adjuster.IsAlive();)
        {
            elapsed += Time.Delta;
            m_adjuster.SetCurrentAdjustment(
                Maths.Lerp(start, GetAllowedTargetAdjustment(context), elapsed / m_blendTime));
            yield return Wait.NextFrame;
        }

        // Lands on the exact target, and does the whole change when the blend time is 0 and the
        // loop never runs.
        if (m_adjuster.IsAlive())
            m_adjuster.SetCurrentAdjustment(GetAllowedTargetAdjustment(context));
        IsComplete = true;
    }
}
