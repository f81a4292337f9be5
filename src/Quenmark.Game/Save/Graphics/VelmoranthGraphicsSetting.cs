namespace Quenmark.Game;

/// <summary>The graphics manager's stored choice.</summary>
public sealed class VelmoranthGraphicsSetting
{
    [Designer] public QualityEnum Quality = QualityEnum.Low;

    /// <summary>1 for 60 frames a second, 0 for 30; anything else sets no cap.</summary>
    [Designer] public int FPS;

    public enum QualityEnum
    {
        VeryLow = 0,
        Low = 1,
        Medium = 2,
        High = 3,
        Count = 4,
    }
}
