namespace Quenmark.Platform;

/// <summary>Adjusts the state of the virtual camera on the same object.</summary>
public abstract class CameraExtension : Component
{
    protected internal abstract void AfterStage(
        VirtualCamera camera, CameraStage stage, ref CameraState state, float delta);

    protected override void OnEnable() => Get<VirtualCamera>()?.Extensions.Add(this);

    protected override void OnDisable() => Get<VirtualCamera>()?.Extensions.Remove(this);
}
