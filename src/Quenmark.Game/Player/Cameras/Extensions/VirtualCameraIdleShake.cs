/*
 * Adds a slow sway to the camera's position once the controlled character has had no move or look
 * input for the idle delay. At each Noise stage AfterStage first reads the input, then updates the
 * clock and the weight from it, and last applies the sway if the weight is noticeable. Without a
 * controlled character the state stays as it was.
 */
namespace Quenmark.Game;

/// <summary>Lets the camera breathe while the player gives no input.</summary>
public sealed class VirtualCameraIdleShake : CameraExtension
{
    [Designer] private float m_idleDelay = 2f;
    [Designer] private float m_inputThreshold = 0.1f;
    [Designer] private float m_shakeAmplitude = 0.01f;
    [Designer] private float m_shakeFrequency = 0.2f;
    [Designer] private float m_blendSpeed = 2f;
    [Designer] private bool m_shakeX = true;
    [Designer] private bool m_shakeY = true;
    [Designer] private bool m_shakeZ;

    private CharacterControl? m_characterControl;
    private float m_timeSinceLastInput;
    private float m_currentShakeWeight;
    private float m_shakeTime;
    private bool m_hasInput;

    protected override void OnCreate()
    {
        m_idleDelay = MathF.Max(m_idleDelay, 0f);
        m_inputThreshold = MathF.Max(m_inputThreshold, 0f);
        m_shakeAmplitude = MathF.Max(m_shakeAmplitude, 0f);
        m_shakeFrequency = MathF.Max(m_shakeFrequency, 0.01f);
        m_blendSpeed = MathF.Max(m_blendSpeed, 0.1f);
    }

    protected override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraState state, float delta)
    {
        if (stage != CameraStage.Noise)
            return;

        // Fetched each time, because the controlled character can change.
        m_characterControl = WorldModel.ControlledCharacter?.Get<CharacterControl>();
        if (m_characterControl == null)
            return;

        CheckPlayerInput(delta);
        UpdateShakeWeight(delta);
        if (m_currentShakeWeight > CameraPullIn.Negligible)
            ApplyShake(ref state);
    }

    private void CheckPlayerInput(float delta)
    {
        // Either stick or its equivalent must pass the threshold to count; when no input actions
        // are available, it counts as no input.
        m_hasInput = m_characterControl?.GetInputActions() is { } actions
            && (actions.Player.Move.ReadVector().Length() > m_inputThreshold
                || actions.Player.Look.ReadVector().Length() > m_inputThreshold);
        m_timeSinceLastInput = m_hasInput ? 0f : m_timeSinceLastInput + delta;
    }

    private void UpdateShakeWeight(float delta)
    {
        bool isIdle = !m_hasInput && m_timeSinceLastInput >= m_idleDelay;
        // The clock runs only while idle, so each new sway starts from the same phase.
        m_shakeTime = isIdle ? m_shakeTime + delta : 0f;
        // Eases towards 1 or 0 by a share of the remaining gap, so the sway fades in and out
        // instead of switching.
        m_currentShakeWeight = Maths.Lerp(m_currentShakeWeight, isIdle ? 1f : 0f, m_blendSpeed * delta);
    }

    /// <summary>
    /// The different leads keep the axes out of step, so the camera does not just slide along one
    /// straight line.
    /// </summary>
    private void ApplyShake(ref CameraState state) => state.PositionCorrection +=
        new Vector3(Sway(m_shakeX, 0f), Sway(m_shakeY, 0.33f), Sway(m_shakeZ, 0.67f)) * m_currentShakeWeight;

    /// <summary>
    /// The lead is in seconds. At a frequency of 0.2 a cycle lasts 5 seconds, so with no lead the
    /// first peak comes after 1.25.
    /// </summary>
    private float Sway(bool isOn, float lead) =>
        isOn ? m_shakeAmplitude * MathF.Sin(MathF.Tau * m_shakeFrequency * (m_shakeTime + lead)) : 0f;
}
