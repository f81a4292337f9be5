/*
 * After the camera's Body stage, measures how far the position lies outside the confiner's box and
 * eases a stored pull-in towards a matching share of the maximum reduction. CameraPullIn then
 * moves the camera by that amount. The pull-in is released when the character camera does not
 * dominate the mix, and held while a dialogue adjustment is active.
 */
namespace Quenmark.Game;

/// <summary>Brings the character camera closer as it strays outside its confiner, at the edges of a house.</summary>
public sealed class VirtualCameraConfinerDistanceAdjuster : CameraExtension
{
    private const float MinCharacterCameraWeight = 0.99f;

    [Designer] private CameraController? m_cameraController;
    [Designer] private CameraConfiner? m_confiner;
    [Designer] private VirtualCameraDialogueDistanceAdjuster? m_dialogueAdjuster;
    [Designer] private float m_maxOutsideDistance = 3f;
    [Designer] private float m_maxDistanceReduction = 1.5f;
    [Designer] private float m_adjustmentSpeed = 5f;

    private float m_currentDistanceAdjustment;

    protected override void OnCreate()
    {
        m_cameraController ??= Scenes.Find<CameraController>();
        m_confiner ??= Get<CameraConfiner>();
        m_dialogueAdjuster ??= Get<VirtualCameraDialogueDistanceAdjuster>();
        // Kept above zero because AfterStage divides by it.
        m_maxOutsideDistance = MathF.Max(m_maxOutsideDistance, 0.1f);
        m_maxDistanceReduction = MathF.Max(m_maxDistanceReduction, 0f);
        m_adjustmentSpeed = MathF.Max(m_adjustmentSpeed, 0.1f);
    }

    protected override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraState state, float delta)
    {
        if (stage != CameraStage.Body || !m_cameraController.IsAlive() || m_confiner?.BoundingVolume is not { } volume)
            return;

        // The default target is the present value, which holds the pull-in still during a dialogue
        // adjustment or when the volume is not a box.
        float target = m_currentDistanceAdjustment;
        if (m_cameraController.GetCharacterCameraWeight() < MinCharacterCameraWeight)
        {
            target = 0f;
        }
        else if (m_dialogueAdjuster?.IsAdjustmentActive() != true && volume is BoxCollider box)
        {
            float outside = MathF.Min(CalculateOutsideDistance(box, state.RawPosition), m_maxOutsideDistance);
            // With the default settings, 1.5 units outside is half of 3 and asks for half of the
            // reduction, 0.75. Beyond 3 units it stays at 1.5.
            target = m_maxDistanceReduction * outside / m_maxOutsideDistance;
        }

        // Closes a share of the remaining gap each frame, so the pull-in slows as it nears the
        // target.
        m_currentDistanceAdjustment = Maths.Lerp(m_currentDistanceAdjustment, target, m_adjustmentSpeed * delta);
        CameraPullIn.Apply(ref state, m_currentDistanceAdjustment);
    }

    private static float CalculateOutsideDistance(BoxCollider box, Vector3 position)
    {
        // Worked out in the box's own space, so its rotation counts. With a size of 10 along X, a
        // point 7 from the centre is 2 outside. Height is ignored, and the larger of the two
        // overshoots counts, not their diagonal.
        Vector3 outside = Vector3.Abs(box.Transform.InverseTransformPoint(position) - box.Center) - box.Size / 2f;
        return MathF.Max(0f, MathF.Max(outside.X, outside.Z));
    }
}
