namespace Quenmark.Game;

/// <summary>The floor of a house that a character stands on or a camera shows.</summary>
public enum BuildingFloorEnum
{
    Void = -1,
    FirstFloor,
    SecondFloor,
    ThirdFloor,
    FourthFloor,
    Count,
}
