namespace Quenmark.Game;

/// <summary>The graphics manager's quality lists and its default settings.</summary>
public sealed class GraphicsConfig : Asset
{
    [Designer] public List<VelmoranthQualitySetting> AndroidQualitySettings = [];
    [Designer] public List<VelmoranthQualitySetting> WindowsQualitySettings = [];
    [Designer] public List<VelmoranthQualitySetting> WebGLQualitySettings = [];
    [Designer] public VelmoranthGraphicsSetting DefaultGraphicsSetting = new();
}
