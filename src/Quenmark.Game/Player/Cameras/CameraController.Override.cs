namespace Quenmark.Game;

// Cameras that stand in for the character camera inside a volume.
public sealed partial class CameraController
{
    private VirtualCamera? m_overrideVirtualCamera;
    private Transform? m_overrideHome;
    private Action? m_pendingOverrideClear;

    /// <summary>The share of the character camera and the override together, which trade weight in a blend.</summary>
    private float CloseViewWeight =>
        m_mixingCamera.GetWeight(m_overrideVirtualCamera) + m_mixingCamera.GetWeight(m_playerVirtualCamera);

    public VirtualCamera? GetOverrideVirtualCamera() => m_overrideVirtualCamera;

    /// <summary>Blends to the camera; false when the queue was busy and nothing happens.</summary>
    public bool SetOverrideVirtualCamera(VirtualCamera overrideCamera, Action? onComplete) =>
        Submit(new BlendOverrideCameraCommand(
            m_playerVirtualCamera,
            overrideCamera,
            0f,
            GetCharacterCameraWeight(),
            () => ActivateOverrideCamera(overrideCamera),
            onComplete));

    /// <summary>Blends back to the character camera, then hands the override to the given parent.</summary>
    public bool ClearOverrideVirtualCamera(Transform? overrideVirtualCameraParent, Action? onComplete)
    {
        if (m_overrideVirtualCamera is not { } leaving)
        {
            onComplete?.Invoke();
            return true;
        }

        m_pendingOverrideClear = Finish;
        return Submit(
            new BlendOverrideCameraCommand(leaving, m_playerVirtualCamera, 0f, CloseViewWeight, null, Finish));

        void Finish()
        {
            if (m_overrideVirtualCamera == leaving)
                DeactivateOverrideCamera(overrideVirtualCameraParent);
            m_pendingOverrideClear = null;
            onComplete?.Invoke();
        }
    }

    public void ActivateOverrideCamera(VirtualCamera overrideCamera)
    {
        // An earlier override would otherwise stay in the mix, with its weight.
        DeactivateOverrideCamera(m_overrideHome);
        m_overrideVirtualCamera = overrideCamera;
        m_overrideHome = overrideCamera.Transform.Parent;
        SetOverrideVirutalCameraParent(Transform);
        m_mixingCamera.SetWeight(overrideCamera, 0f);
    }

    public void DeactivateOverrideCamera(Transform? restoreParent)
    {
        if (m_overrideVirtualCamera == null)
            return;

        float weight = CloseViewWeight;
        m_mixingCamera.SetWeight(m_overrideVirtualCamera, 0f);
        m_mixingCamera.SetWeight(m_playerVirtualCamera, weight);
        SetOverrideVirutalCameraParent(restoreParent);
        m_overrideVirtualCamera = null;
    }

    public void SetOverrideVirutalCameraParent(Transform? parentTransform)
    {
        if (m_overrideVirtualCamera == null)
            Log.Warning("Override virtual camera is null, check execution order.");
        else
            m_overrideVirtualCamera.Transform.SetParent(parentTransform, keepWorldPose: true);
    }

    // A blend out of an override that is simply dropped would leave the override on screen for good.
    private void ClearCommands()
    {
        m_pendingOverrideClear?.Invoke();
        m_commandQueue.ClearAll();
    }
}
