/*
 * Animates the local height of one floor's overall camera between its home position and a raised
 * one. Execute takes home from where the camera stands when the command starts, and ends at home
 * when zooming in or at the raised point otherwise. Without a camera for the floor it completes at
 * once.
 */
namespace Quenmark.Game;

/// <summary>Lifts a floor's overall camera away from its floor, or lowers it into place.</summary>
public sealed class StairTransitionCommand(
    BuildingFloorEnum floor, bool isZoomIn, float? animationSpeed, float? zoomingMultiplier) : CameraCommand
{
    private const float StepTime = 0.02f;

    private readonly BuildingFloorEnum m_floor = floor;
    private readonly bool m_isZoomIn = isZoomIn;
    private readonly float? m_animationSpeed = animationSpeed;
    private readonly float? m_zoomingMultiplier = zoomingMultiplier;

    public override CameraCommandPriority GetPriority() => CameraCommandPriority.StairTransition;

    public override bool IsIgnoreIfBusy() => true;

    public override IEnumerator<Wait> Execute(ICameraCommandContext context)
    {
        if (context.GetOverallCamera(m_floor)?.Transform is { } camera)
        {
            float multiplier = m_zoomingMultiplier ?? context.GetStairTransitionZoomingMultiplier();
            float speed = Maths.Clamp01(m_animationSpeed ?? context.GetStairTransitionAnimationSpeed());
            Vector3 home = camera.LocalPosition;
            Vector3 high = home with { Y = home.Y * multiplier };
            Vector3 aim = m_isZoomIn ? home : high;
            // Lowering first jumps to the raised point; lifting starts from where the camera is.
            if (m_isZoomIn)
                camera.LocalPosition = high;

            // The limit is a squared distance, so the loop ends within 0.00001 units of the aim.
            while (Vector3.DistanceSquared(camera.LocalPosition, aim) >= 1e-10f)
            {
                // Far from the origin the last steps are finer than a float, and would never arrive.
                Vector3 next = camera.LocalPosition + (aim - camera.LocalPosition) * speed;
                // Each step covers a share of what is left: at speed 0.1 a gap of 1 becomes 0.9,
                // then 0.81. A speed of 0 moves nothing, so the first step goes straight to the
                // aim.
                camera.LocalPosition = next == camera.LocalPosition ? aim : next;
                yield return Wait.Seconds(StepTime);
            }
        }

        IsComplete = true;
    }
}
