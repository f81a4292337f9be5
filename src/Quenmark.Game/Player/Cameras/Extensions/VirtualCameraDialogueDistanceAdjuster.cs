/*
 * Holds the pull-in distance for one camera and applies it after each Body stage. It does not
 * animate the distance itself: conversation events submit a DialogueDistanceAdjustmentCommand to
 * the controller's queue, and that command writes back through SetCurrentAdjustment. AfterStage
 * also compares the conversation flag with the stored distance and submits a command when an event
 * alone did not bring the two into line.
 */
namespace Quenmark.Game;

/// <summary>Brings the active camera closer while a conversation runs.</summary>
public sealed class VirtualCameraDialogueDistanceAdjuster : CameraExtension
{
    [Designer] private float m_dialogueDistanceReduction = 2f;
    [Designer] private float m_blendTime = 0.5f;
    [Designer] private float m_minCharacterCameraWeight = 0.99f;
    [Designer] private CameraController? m_cameraController;

    private VirtualCamera? m_virtualCamera;
    private float m_currentDistanceAdjustment;
    private bool m_isDialogueActive;

    /// <summary>
    /// Looked up on first use, and again on later uses for as long as none is found.
    /// </summary>
    private CameraController? Controller => m_cameraController ??= Scenes.Find<CameraController>();

    public float GetCurrentAdjustment() => m_currentDistanceAdjustment;

    public void SetCurrentAdjustment(float value) => m_currentDistanceAdjustment = MathF.Max(value, 0f);

    public bool IsAdjustmentActive() => m_currentDistanceAdjustment > CameraPullIn.Negligible;

    public void OnConversationStarted(Transform? actor)
    {
        // Remembered even when this camera is not the active one, so that AfterStage can start the
        // pull-in later.
        m_isDialogueActive = true;
        if (IsActiveVirtualCamera())
            SubmitDistanceAdjustmentCommand(m_dialogueDistanceReduction);
    }

    public void OnConversationEnded(Transform? actor)
    {
        m_isDialogueActive = false;
        // A queued or barely started pull-in still shows no adjustment, so the queue is asked too;
        // otherwise it would carry on after the conversation had ended.
        if (IsAdjustmentActive() || HasDistanceAdjustmentCommand())
            SubmitDistanceAdjustmentCommand(0f);
    }

    protected override void Start()
    {
        m_dialogueDistanceReduction = MathF.Max(m_dialogueDistanceReduction, 0f);
        // Keeps the blend from being instant, whatever the designer enters.
        m_blendTime = MathF.Max(m_blendTime, 0.01f);
        m_minCharacterCameraWeight = Maths.Clamp01(m_minCharacterCameraWeight);
        Dialogue.ConversationStarted.Add(OnConversationStarted);
        Dialogue.ConversationEnded.Add(OnConversationEnded);
    }

    protected override void OnDestroy()
    {
        Dialogue.ConversationStarted.Remove(OnConversationStarted);
        Dialogue.ConversationEnded.Remove(OnConversationEnded);
    }

    protected override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraState state, float delta)
    {
        if (stage != CameraStage.Body)
            return;

        SubmitDialogueStartCommandIfReady();
        SubmitDialogueEndCommandIfStuck();
        CameraPullIn.Apply(ref state, m_currentDistanceAdjustment);
    }

    // For a conversation that began before this camera was the one on screen.
    private void SubmitDialogueStartCommandIfReady()
    {
        // Below the minimum weight a command would only blend to 0, so none is submitted. The
        // queue is asked last, so that a waiting or running command is not submitted again each
        // frame.
        if (m_isDialogueActive && !IsAdjustmentActive() && IsActiveVirtualCamera()
            && Controller?.GetCharacterCameraWeight() >= m_minCharacterCameraWeight && !HasDistanceAdjustmentCommand())
        {
            SubmitDistanceAdjustmentCommand(m_dialogueDistanceReduction);
        }
    }

    // For a release that was cleared from the queue halfway.
    private void SubmitDialogueEndCommandIfStuck()
    {
        // If the queue is cleared while the distance is at 1.2, nothing else would bring it down,
        // so a new release starts from there.
        if (!m_isDialogueActive && IsAdjustmentActive() && !HasDistanceAdjustmentCommand())
            SubmitDistanceAdjustmentCommand(0f);
    }

    private bool IsActiveVirtualCamera()
    {
        m_virtualCamera ??= Get<VirtualCamera>();
        // The null test matters: with neither a camera nor a controller, null would equal null and
        // count as active.
        return m_virtualCamera != null && m_virtualCamera == Controller?.GetActiveVirtualCamera();
    }

    private bool HasDistanceAdjustmentCommand() =>
        Controller?.GetCommandQueue().ContainsDialogueDistanceAdjustmentCommand(this) == true;

    /// <summary>
    /// Replaces this adjuster's earlier command, pending or running, so the latest target wins.
    /// </summary>
    private void SubmitDistanceAdjustmentCommand(float target) => Controller?.GetCommandQueue().Submit(
        new DialogueDistanceAdjustmentCommand(this, target, m_blendTime, m_minCharacterCameraWeight), Controller);
}
