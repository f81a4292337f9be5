/*
 * Shifts weight in a straight line between two cameras over the context's zoom time, one step per
 * frame. onInitialize runs before any weight is read, because it may be what puts the new camera
 * under the mixer, and onComplete runs only after both final weights are set.
 */
namespace Quenmark.Game;

/// <summary>Hands the view from one child of the mixing camera to another.</summary>
public sealed class BlendOverrideCameraCommand(
    VirtualCamera fromCamera,
    VirtualCamera toCamera,
    float fromTargetWeight,
    float toTargetWeight,
    Action? onInitialize,
    Action? onComplete) : CameraCommand
{
    private readonly VirtualCamera m_fromCamera = fromCamera;
    private readonly VirtualCamera m_toCamera = toCamera;
    private readonly float m_fromTargetWeight = fromTargetWeight;
    private readonly float m_toTargetWeight = toTargetWeight;
    private readonly Action? m_onInitialize = onInitialize;
    private readonly Action? m_onComplete = onComplete;

    public static bool IsMixingCameraChild(MixingCamera mixer, VirtualCamera cam) => mixer.IndexOf(cam) >= 0;

    public override CameraCommandPriority GetPriority() => CameraCommandPriority.BlendOverrideCamera;

    /// <summary>Going into an override may be skipped; coming out of one must happen.</summary>
    public override bool IsIgnoreIfBusy() => m_onInitialize != null;

    public override IEnumerator<Wait> Execute(ICameraCommandContext context)
    {
        m_onInitialize?.Invoke();
        MixingCamera mixer = context.GetMixingCamera();
        // Weights can be read only once the mixer lists both cameras, which may take some frames
        // after a change of parent.
        while (!AreBothMixed(mixer))
            yield return Wait.NextFrame;

        // Starts from the current weights, so a blend that begins at 4 of 10 does not jump.
        float fromStart = mixer.GetWeight(m_fromCamera);
        float toStart = mixer.GetWeight(m_toCamera);
        for (float elapsed = 0f; elapsed < context.GetZoomTime();)
        {
            // Stops before setting a weight on a camera that has left the mixer.
            if (!AreBothMixed(mixer))
                yield break;

            elapsed += Time.Delta;
            float t = elapsed / context.GetZoomTime();
            mixer.SetWeight(m_fromCamera, Maths.Lerp(fromStart, m_fromTargetWeight, t));
            mixer.SetWeight(m_toCamera, Maths.Lerp(toStart, m_toTargetWeight, t));
            yield return Wait.NextFrame;
        }

        // The last t can pass 1: four frames of 0.3 in a one-second blend reach 1.2. Setting the
        // targets here makes the end exact, and also covers a zoom time of zero.
        mixer.SetWeight(m_fromCamera, m_fromTargetWeight);
        mixer.SetWeight(m_toCamera, m_toTargetWeight);
        m_onComplete?.Invoke();
        IsComplete = true;
    }

    private bool AreBothMixed(MixingCamera mixer) =>
        IsMixingCameraChild(mixer, m_fromCamera) && IsMixingCameraChild(mixer, m_toCamera);
}
