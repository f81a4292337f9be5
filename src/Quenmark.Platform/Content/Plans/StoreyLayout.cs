namespace Quenmark.Platform;

/// <summary>
/// The walls and rooms of one storey. Walls run from the middle of one cell to the middle of the next, so rooms are
/// made of tiles: the squares between four cells' middles, each named after its south-west cell.
/// </summary>
internal sealed class StoreyLayout
{
    public const float HalfWall = 0.1f;

    private readonly Dictionary<Cell, CellKind> m_kinds;
    private readonly Dictionary<Cell, Room> m_roomOfTile = [];
    private readonly HashSet<Cell> m_filledTiles = [];

    public StoreyLayout(int index, HouseStyle style, Dictionary<Cell, CellKind> kinds)
    {
        (Index, Style, m_kinds) = (index, style, kinds);
        Built = [.. kinds.Keys.Where(cell => kinds[cell] != CellKind.Floor)];
        Min = new Cell(kinds.Keys.Min(cell => cell.X), kinds.Keys.Min(cell => cell.Z));
        Max = new Cell(kinds.Keys.Max(cell => cell.X), kinds.Keys.Max(cell => cell.Z));

        var seen = new HashSet<Cell>();
        Flood(Min + new Cell(-1, -1), seen);
        foreach (Cell tile in Tiles.Where(tile => !seen.Contains(tile)))
            AddRoom(Flood(tile, seen));
    }

    public int Index { get; }
    public HouseStyle Style { get; }
    public Cell Min { get; }
    public Cell Max { get; }
    public List<Room> Rooms { get; } = [];

    /// <summary>Every cell that is part of a wall or fence.</summary>
    public List<Cell> Built { get; }

    /// <summary>Where the floor is not drawn, because stairs go down through it.</summary>
    public List<Bounds> Wells { get; } = [];

    /// <summary>Where nothing is planted in the grounds.</summary>
    public List<Bounds> Clearings { get; } = [];

    /// <summary>The objects that hang on walls, by name, each with its wall's cell.</summary>
    public Dictionary<string, Cell> Hung { get; } = [];

    /// <summary>The insides of walls that are drawn more than one cell thick.</summary>
    public IEnumerable<Cell> FilledTiles => m_filledTiles;

    public IEnumerable<Cell> Tiles =>
        from z in Enumerable.Range(Min.Z, Max.Z - Min.Z)
        from x in Enumerable.Range(Min.X, Max.X - Min.X)
        select new Cell(x, z);

    public CellKind this[Cell cell] => m_kinds.GetValueOrDefault(cell);

    /// <summary>The tile that touches a cell's middle in the diagonal direction <paramref name="toward"/>.</summary>
    public static Cell TileAt(Cell cell, Cell toward) => cell + new Cell(Math.Min(toward.X, 0), Math.Min(toward.Z, 0));

    public Room? RoomOf(Cell tile) => m_roomOfTile.GetValueOrDefault(tile);

    public bool IsFilled(Cell tile) => m_filledTiles.Contains(tile);

    public bool IsOutside(Cell tile) => RoomOf(tile) == null && !IsFilled(tile);

    public bool IsOpening(Cell cell) => this[cell] is CellKind.Doorway or CellKind.Door or CellKind.Window;

    /// <summary>East or north, along the wall that an opening sits in; null when it sits in none.</summary>
    public Cell? AxisOf(Cell cell) => Spans(cell, Cell.East) ? Cell.East : Spans(cell, Cell.North) ? Cell.North : null;

    /// <summary>Whether a wall or fence runs from a cell to its neighbour.</summary>
    public bool Joins(Cell cell, Cell step) => Reaches(cell, step) && Reaches(cell + step, -step);

    private bool Spans(Cell cell, Cell step) =>
        this[cell + step] != CellKind.Floor && this[cell + -step] != CellKind.Floor;

    private bool Reaches(Cell cell, Cell step) => IsOpening(cell)
        ? AxisOf(cell) is { } axis && (axis == step || axis == -step)
        : this[cell] != CellKind.Floor;

    private List<Cell> Flood(Cell start, HashSet<Cell> seen)
    {
        List<Cell> tiles = [start];
        seen.Add(start);
        for (int i = 0; i < tiles.Count; i++)
        {
            foreach (Cell step in Cell.Steps)
            {
                Cell next = tiles[i] + step;
                Cell corner = step.X + step.Z > 0 ? next : tiles[i];
                bool isOnPlan = next.X >= Min.X - 1 && next.X <= Max.X && next.Z >= Min.Z - 1 && next.Z <= Max.Z;
                if (isOnPlan && !Joins(corner, step.X == 0 ? Cell.East : Cell.North) && seen.Add(next))
                    tiles.Add(next);
            }
        }

        return tiles;
    }

    private void AddRoom(List<Cell> tiles)
    {
        if (!tiles.Exists(tile => this[tile] == CellKind.Floor))
        {
            m_filledTiles.UnionWith(tiles);
            return;
        }

        var room = new Room(Style.Rooms.Values.FirstOrDefault() ?? new RoomStyle());
        room.Tiles.AddRange(tiles);
        tiles.ForEach(tile => m_roomOfTile[tile] = room);
        Rooms.Add(room);
    }
}
