namespace Quenmark.Game;

/// <summary>What a floor sounds like underfoot.</summary>
public enum GroundType
{
    General,
    Marble,
    Sand,
    Tatami,
    Wood,
    WaterWaveFloor,
    grass,
}
