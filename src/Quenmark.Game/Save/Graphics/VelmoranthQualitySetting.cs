namespace Quenmark.Game;

/// <summary>What one of the graphics manager's qualities means.</summary>
public sealed class VelmoranthQualitySetting
{
    [Designer] public PipelineSettings? PipelineAsset;

    /// <summary>Pixels along the screen's shorter side; 0 keeps the native size.</summary>
    [Designer] public int ScreenResolutionValue;

    [Designer] public bool EnableBloom;
    [Designer] public bool EnableTileShift;
}
