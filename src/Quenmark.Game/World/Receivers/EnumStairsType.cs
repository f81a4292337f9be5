namespace Quenmark.Game;

/// <summary>How one gets from this floor to the other.</summary>
public enum EnumStairsType
{
    Stair,
    Hole,
    Landing,
}
