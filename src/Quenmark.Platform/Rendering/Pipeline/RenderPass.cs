namespace Quenmark.Platform;

/// <summary>Custom drawing at one stage of a camera's picture.</summary>
public abstract class RenderPass
{
    public RenderStage Stage { get; set; }

    public abstract void OnCameraSetup(ICameraPainter painter);

    public abstract void Execute(ICameraPainter painter);

    public abstract void FrameCleanup(ICameraPainter painter);
}
