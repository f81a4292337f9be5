/*
 * Turns a collider into a zone with its own camera. When the character enters, the camera is aimed
 * at that character and CameraController is asked to blend to it; leaving, or disabling the
 * volume, restores the stored targets and asks for the blend back. m_isPlayerInside pairs the two
 * calls, so repeated enters or exits have no effect. OnCreate has to run first, as it stores the
 * targets and finds the controller.
 */
namespace Quenmark.Game;

/// <summary>Shows a camera of its own while the controlled character is inside.</summary>
public sealed class CameraSwitchVolume : Component
{
    private const string PLAYER_LAYER = "Player";

    [Designer] private VirtualCamera? m_overrideVirtualCamera;

    private bool m_isPlayerInside;
    private Transform? m_originalFollow;
    private Transform? m_originalLookAt;
    private CameraController? m_cameraController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (FindCharacter(other) is { } character)
            ActivateOverrideCamera(character);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (FindCharacter(other) != null)
            DeactivateOverrideCamera();
    }

    public void ActivateOverrideCamera(PlayerModel character)
    {
        if (m_isPlayerInside || m_overrideVirtualCamera == null)
            return;

        m_isPlayerInside = true;
        // A character without a camera target leaves the camera's own targets in place.
        if (character.m_cameraTarget != null)
            m_overrideVirtualCamera.Follow = m_overrideVirtualCamera.LookAt = character.m_cameraTarget;
        m_cameraController?.SetOverrideVirtualCamera(m_overrideVirtualCamera, null);
    }

    public void DeactivateOverrideCamera()
    {
        if (!m_isPlayerInside || m_overrideVirtualCamera == null)
            return;

        m_isPlayerInside = false;
        // The targets are restored even if another override is now active, since they belong to
        // this volume's camera.
        m_overrideVirtualCamera.Follow = m_originalFollow;
        m_overrideVirtualCamera.LookAt = m_originalLookAt;

        // Another volume's camera may have taken over meanwhile, and is not this one's to clear.
        if (m_cameraController.IsAlive() && m_cameraController.GetOverrideVirtualCamera() == m_overrideVirtualCamera)
            m_cameraController.ClearOverrideVirtualCamera(Transform, null);
    }

    protected override void OnCreate()
    {
        if (Get<Collider>() is { } volume)
            volume.IsTrigger = true;
        if (m_overrideVirtualCamera == null)
            Log.Error($"CameraSwitchVolume on {Entity.Name}: Virtual camera is not assigned!");
        // Read once, before an entry can overwrite them with a character's target.
        m_originalFollow = m_overrideVirtualCamera?.Follow;
        m_originalLookAt = m_overrideVirtualCamera?.LookAt;
        m_cameraController = Scenes.Find<CameraController>();
        if (m_cameraController == null)
            Log.Warning($"CameraSwitchVolume on {Entity.Name}: CameraController not found in scene!");
    }

    /// <summary>
    /// Counts as leaving, so the view does not stay on this camera after the volume is switched
    /// off.
    /// </summary>
    protected override void OnDisable() => DeactivateOverrideCamera();

    protected override void DrawDebug()
    {
        Color color = m_isPlayerInside ? new Color(0f, 1f, 0f, 0.6f) : new Color(1f, 1f, 0f, 0.6f);
        if (Get<Collider>() is { } volume)
            DebugLines.WireBox(volume.Bounds.Center, volume.Bounds.Size, color);
        if (m_overrideVirtualCamera != null)
            DebugLines.Line(Transform.Position, m_overrideVirtualCamera.Transform.Position, new Color(0f, 1f, 1f, 1f));
    }

    private PlayerModel? FindCharacter(Collider other)
    {
        if (!Enabled || other.Entity.Layer != Layers.FromName(PLAYER_LAYER) || WorldModel.Existing is not { } world)
            return null;

        // The collider may sit on a child of the character, so its parents are searched too.
        PlayerModel? character = other.Entity.GetInParent<PlayerModel>();
        // With a single character in the world, that one counts even when it is not the controlled
        // character.
        return character == WorldModel.ControlledCharacter || world.IsOnlySingleCharacter() ? character : null;
    }
}
