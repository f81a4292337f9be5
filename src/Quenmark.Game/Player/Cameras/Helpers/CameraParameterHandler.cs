/*
 * Copies its public values to the post volume and the virtual camera on each update, so a change
 * to a field shows on the next one. The three steps are independent, and each is skipped when what
 * it needs is missing.
 */
namespace Quenmark.Game;

/// <summary>Drives a shot by photographic values that a timeline can key: lens, focus and a wash of colour.</summary>
public sealed class CameraParameterHandler : Component
{
    [Designer] public PostVolume? volume;
    [Designer] public VirtualCamera? virtualCamera;
    [Designer] public Transform? focusTarget;
    [Designer] public float focalLength = 50f;
    [Designer] public float sensorHeight = 24f;
    [Designer] public float dofFocalLengthMultiplier = 1f;
    [Designer] public float overlayIntensity;

    /// <summary>Both lengths are in millimetres, the result in degrees.</summary>
    public static float FocalLengthToVerticalFOV(float focalLength, float sensorHeight) =>
        float.RadiansToDegrees(2f * MathF.Atan(sensorHeight / (2f * focalLength)));

    protected override void Update()
    {
        UpdateDepthOfField();
        UpdateCameraFOV();
        UpdateOverlay();
    }

    private void UpdateDepthOfField()
    {
        if (volume?.DepthOfField is not { } depthOfField || focusTarget == null || virtualCamera == null)
            return;

        // Measured anew each frame, so the focus follows when the camera or the target moves.
        depthOfField.FocusDistance = Vector3.Distance(virtualCamera.Transform.Position, focusTarget.Position);
        // The multiplier changes only the depth of field, not the field of view.
        depthOfField.FocalLength = dofFocalLengthMultiplier * focalLength;
    }

    /// <summary>
    /// With the default 50 mm lens and 24 mm sensor this is 2 * atan(0.24), about 27 degrees.
    /// </summary>
    private void UpdateCameraFOV() => virtualCamera?.FieldOfView = FocalLengthToVerticalFOV(focalLength, sensorHeight);

    private void UpdateOverlay() => volume?.Overlay?.Intensity = overlayIntensity;
}
