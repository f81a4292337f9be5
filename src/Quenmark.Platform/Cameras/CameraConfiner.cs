namespace Quenmark.Platform;

/// <summary>Keeps a virtual camera inside the bounds of a collider.</summary>
public sealed class CameraConfiner : CameraExtension
{
    [Designer] public Collider? BoundingVolume { get; set; }

    protected internal override void AfterStage(
        VirtualCamera camera, CameraStage stage, ref CameraState state, float delta)
    {
        // After the body's other extensions, which want to see how far outside the camera strayed.
        if (stage != CameraStage.Aim || !BoundingVolume.IsAlive())
            return;

        Bounds bounds = BoundingVolume.Bounds;
        state.PositionCorrection += Vector3.Clamp(state.Position, bounds.Min, bounds.Max) - state.Position;
    }
}
