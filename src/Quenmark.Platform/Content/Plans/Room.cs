namespace Quenmark.Platform;

/// <summary>A part of a storey that walls, doors or fences enclose.</summary>
public sealed class Room
{
    internal Room(RoomStyle style) => Style = style;

    /// <summary>From wall to wall and floor to ceiling, in the storey's own space.</summary>
    public Bounds Bounds => Bounds.FromMinMax(
        new Vector3(Tiles.Min(tile => tile.X), 0, Tiles.Min(tile => tile.Z)),
        new Vector3(Tiles.Max(tile => tile.X) + 1, Storey.WallHeight, Tiles.Max(tile => tile.Z) + 1));

    public bool IsOutdoors => Style.Outdoors;

    internal RoomStyle Style { get; set; }

    /// <summary>The kind that the plan gave it, if any.</summary>
    internal string? Kind { get; set; }

    internal bool IsFurnished { get; set; }

    internal List<Cell> Tiles { get; } = [];
}
