namespace Quenmark.Platform;

/// <summary>The steps of a virtual camera's frame; extensions run after each.</summary>
public enum CameraStage
{
    Body,
    Aim,
    Noise,
    Finalize,
}
