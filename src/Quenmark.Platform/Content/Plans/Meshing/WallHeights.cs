namespace Quenmark.Platform;

/// <summary>
/// How high the walls of a storey are drawn. Those with a room behind them are cut low, as in a doll's house.
/// </summary>
internal sealed class WallHeights(StoreyLayout layout, Dictionary<Cell, float> hungTops)
{
    public const float Sill = 0.7f;
    public const float Lintel = 2.02f;

    private const float Front = 0.4f;
    private const float Partition = 1.3f;

    public float OfPillar(Cell cell) => MathF.Max(Partition, Needed(cell));

    /// <summary>The height of the wall that leaves a cell's middle along a step.</summary>
    public float Of(Cell cell, Cell step) =>
        step.X == 0 && HidesOpening(cell) ? MathF.Max(Sill, Needed(cell)) : Unnotched(cell, step);

    /// <summary>The same, leaving aside the notch that shows a way through a wall that runs north.</summary>
    public float Unnotched(Cell cell, Cell step)
    {
        if (layout[cell + step] == CellKind.Fence)
            return Sill;

        Cell across = step.X == 0 ? Cell.East : Cell.North;
        Cell ahead = StoreyLayout.TileAt(cell, step + across);
        Cell behind = StoreyLayout.TileAt(cell, step + -across);
        if (step.X == 0)
        {
            // A wall that runs north hides little, but within a thick wall it keeps to that wall's height.
            Cell? filled = layout.IsFilled(ahead) ? ahead : layout.IsFilled(behind) ? behind : null;
            return MathF.Max(filled is { } tile ? Of(tile, Cell.East) : Storey.WallHeight, Needed(cell));
        }

        float height = RoomBeyond(ahead, Cell.North) == null ? Storey.WallHeight
            : RoomBeyond(behind, Cell.South) is null or { IsOutdoors: true } ? Front
            : Partition;
        return MathF.Max(height, Needed(cell));
    }

    /// <summary>Seen from the south, whole wall here would cover the doorway behind it, and a child in it.</summary>
    private bool HidesOpening(Cell cell) =>
        layout[cell] == CellKind.Wall
        && layout[cell + Cell.North] is CellKind.Doorway or CellKind.Door
        && layout.Joins(cell, Cell.North);

    private float Needed(Cell cell) => !hungTops.TryGetValue(cell, out float top) ? 0
        : top <= Partition ? Partition
        : MathF.Min(top + 0.15f, Storey.WallHeight);

    private Room? RoomBeyond(Cell tile, Cell step) =>
        layout.IsFilled(tile) ? RoomBeyond(tile + step, step) : layout.RoomOf(tile);
}
