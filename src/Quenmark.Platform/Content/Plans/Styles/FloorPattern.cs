namespace Quenmark.Platform;

/// <summary>How a floor is laid.</summary>
public enum FloorPattern
{
    Boards,
    Parquet,
    Tiles,
    Flags,
    Carpet,
    Mats,
    Grass,
}
