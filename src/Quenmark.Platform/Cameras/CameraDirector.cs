namespace Quenmark.Platform;

/// <summary>Knows the enabled virtual cameras and runs the brains once everything else has moved.</summary>
internal sealed class CameraDirector : Service<CameraDirector>
{
    /// <summary>In the order in which they were enabled.</summary>
    public List<CameraSource> Sources { get; } = [];

    public List<CameraBrain> Brains { get; } = [];

    protected internal override void OnStage(FrameStage stage)
    {
        if (stage != FrameStage.Cameras)
            return;

        for (int i = 0; i < Brains.Count; i++)
            Brains[i].Step();
    }
}
