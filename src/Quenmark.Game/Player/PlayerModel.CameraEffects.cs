/*
 * Turns a darkness ratio into shake, field of view and distance on the active virtual camera, and
 * takes it all back afterwards. ApplyDarknessCameraEffects stores the ratio, captures the camera's
 * base values when the active camera has changed, and writes base plus stage offset. Because
 * offsets are added to the captured base and not to the current value, repeated calls don't add
 * up. FadeOutDarknessCameraEffects feeds a shrinking ratio through the same path until it reaches
 * zero, where the reset ends the effect.
 */
namespace Quenmark.Game;

// What the dark does to the camera.
public sealed partial class PlayerModel
{
    private const float NotCaptured = -1f;

    [Designer]
    private List<DarknessCameraEffectStage> m_darknessCameraEffectStages =
        DarknessCameraEffectStage.Defaults();
    [Designer] private float m_cameraEffectFadeOutSpeed = 2f;
    [Designer] private bool m_showCameraEffectDebug = true;
    [Designer] private Color m_debugTextColor = new(1f, 0.92f, 0.016f, 1f);

    private VirtualCamera? m_affectedCamera;
    private float m_baseFOV = NotCaptured;
    private float m_baseCameraDistance = NotCaptured;
    private CameraNoise? m_currentCameraNoise;
    private CameraFraming? m_currentFramingTransposer;
    private float m_currentCameraEffectIntensity;

    public void ApplyDarknessCameraEffects(float darknessRatio)
    {
        // Stored before the camera check, so a fade keeps counting down even while no virtual
        // camera is active.
        m_currentCameraEffectIntensity = darknessRatio;
        if (GetActiveVirtualCamera() is not { } camera)
            return;

        if (camera != m_affectedCamera)
            CaptureCamera(camera);
        if (GetCurrentCameraEffectStage(darknessRatio) is not { } stage)
            return;

        ApplyCameraShake(camera, stage.GetShakeAmplitude(darknessRatio), stage.GetShakeFrequency(darknessRatio));
        ApplyCameraFOV(camera, m_baseFOV + stage.GetFOVOffset(darknessRatio));
        ApplyCameraDistance(camera, m_baseCameraDistance + stage.GetDistanceOffset(darknessRatio));
    }

    public void FadeOutDarknessCameraEffects()
    {
        // At speed 2 a full intensity of 1 is gone after half a second; from then on the reset
        // runs again but finds no camera to write to.
        float intensity = MathF.Max(0f, m_currentCameraEffectIntensity - Time.Delta * m_cameraEffectFadeOutSpeed);
        if (intensity > 0f)
            ApplyDarknessCameraEffects(intensity);
        else
            ResetDarknessCameraEffects();
    }

    /// <summary>Gives the captured values back to the camera they came from, whichever is active by now.</summary>
    public void ResetDarknessCameraEffects()
    {
        if (m_affectedCamera.IsAlive())
        {
            // Shake goes to fixed rest values, as its gains are not captured. All three writes
            // need the fields that are cleared below.
            ApplyCameraShake(m_affectedCamera, 0f, 1f);
            ApplyCameraFOV(m_affectedCamera, m_baseFOV);
            ApplyCameraDistance(m_affectedCamera, m_baseCameraDistance);
        }

        m_affectedCamera = null;
        m_currentCameraNoise = null;
        m_currentFramingTransposer = null;
        m_baseFOV = m_baseCameraDistance = NotCaptured;
        m_currentCameraEffectIntensity = 0f;
    }

    public DarknessCameraEffectStage? GetCurrentCameraEffectStage(float ratio)
    {
        foreach (DarknessCameraEffectStage stage in m_darknessCameraEffectStages)
        {
            if (stage.IsInStage(ratio))
                return stage;
        }

        // A ratio that no stage covers gets the last stage; an empty list gives null, and then
        // nothing is applied.
        return m_darknessCameraEffectStages.Count > 0 ? m_darknessCameraEffectStages[^1] : null;
    }

    private static VirtualCamera? GetActiveVirtualCamera() =>
        WorldModel.Existing?.GetCameraController()?.GetActiveVirtualCamera();

    private static void ApplyCameraFOV(VirtualCamera camera, float fov) => camera.FieldOfView = fov;

    private void CaptureCamera(VirtualCamera camera)
    {
        // The reset zeroes the intensity that the caller has just stored, so it is carried across.
        // It must also come before the new base values are read, or it would wipe them.
        float intensity = m_currentCameraEffectIntensity;
        ResetDarknessCameraEffects();
        m_currentCameraEffectIntensity = intensity;
        m_affectedCamera = camera;
        m_baseFOV = camera.FieldOfView;
        m_baseCameraDistance = camera.Framing?.Distance ?? NotCaptured;
    }

    private void ApplyCameraShake(VirtualCamera camera, float amplitude, float frequency)
    {
        // The cached component belongs to the captured camera; it stays right because a camera
        // change passes through the reset, which clears it.
        m_currentCameraNoise ??= camera.Noise;
        m_currentCameraNoise?.AmplitudeGain = amplitude;
        m_currentCameraNoise?.FrequencyGain = frequency;
    }

    private void ApplyCameraDistance(VirtualCamera camera, float distance)
    {
        m_currentFramingTransposer ??= camera.Framing;
        // A large negative offset can't bring the camera to or past its target: base 5 with offset
        // -6 gives 0.01, not -1.
        m_currentFramingTransposer?.Distance = MathF.Max(0.01f, distance);
    }

    // A gauge over the character's head: its length is the intensity, its colour the stage.
    private void DrawCameraEffectDebug()
    {
        if (!m_showCameraEffectDebug || GetCurrentCameraEffectStage(m_currentCameraEffectIntensity) is not { } stage
            || m_affectedCamera == null)
        {
            return;
        }

        Color color = m_darknessCameraEffectStages.IndexOf(stage) switch
        {
            0 => new Color(0.3f, 1f, 0.3f, 1f),
            1 => new Color(1f, 0.7f, 0f, 1f),
            2 => new Color(1f, 0.2f, 0.2f, 1f),
            _ => new Color(1f, 1f, 1f, 1f),
        };
        Vector3 start = Transform.Position + new Vector3(-0.5f, 1.6f, 0f);
        DebugLines.Ray(start, Vector3.UnitX, m_debugTextColor);
        DebugLines.Ray(start + Vector3.UnitY * 0.05f, Vector3.UnitX * m_currentCameraEffectIntensity, color);
    }
}
