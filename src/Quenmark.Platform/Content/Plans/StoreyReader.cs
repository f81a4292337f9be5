/*
 * Turns the text of one floor into a StoreyLayout, and that into the description of the storey's
 * object. The constructor gives each character a cell and a kind, sets aside the legend's things,
 * and builds the layout once the cells are known. Describe comes later, when the ChosenNames of
 * the storeys have gone into one UniqueNames: it names the rooms, adds the colliders and places
 * the things. It takes names and appends to Gathered, so a second call would repeat them.
 */
namespace Quenmark.Platform;

/// <summary>Reads one floor of a plan and describes the storey's object with everything that stands in it.</summary>
internal sealed class StoreyReader
{
    private readonly ContentNode m_plan;
    private readonly StoreyLayout m_layout;
    private readonly List<(Cell Cell, LegendEntry Entry, ContentNode Row)> m_things = [];

    public StoreyReader(int index, ContentMap floor, HouseStyle style, Dictionary<char, List<LegendEntry>> common)
    {
        floor.AllowOnly("plan", "legend");
        m_plan = floor.Require("plan");
        Dictionary<char, List<LegendEntry>> own = LegendEntry.ReadLegend(floor["legend"]);
        string[] rows = m_plan.AsText().TrimEnd().Split('\n');
        var kinds = new Dictionary<Cell, CellKind>();
        foreach ((int row, string signs) in rows.Index())
        {
            foreach ((int column, char sign) in signs.Index())
            {
                var cell = new Cell(column, rows.Length - 1 - row);
                // Fixed signs come before both legends, and a floor's own entries for a sign
                // replace the common ones rather than add to them.
                kinds[cell] = FixedSigns.TryGetValue(sign, out CellKind kind)
                    ? kind
                    : AddThings(cell, sign, own.GetValueOrDefault(sign) ?? common.GetValueOrDefault(sign), RowOf(cell));
            }
        }

        // The layout takes the minimum and maximum over the cells, which throws when there are
        // none, so an empty plan is caught first.
        m_layout = kinds.Count > 0 ? new StoreyLayout(index, style, kinds) : throw m_plan.Error("the plan is empty.");
        if (m_layout.Rooms.Count == 0)
            throw m_plan.Error("the plan's walls enclose no room.");

        foreach (Cell cell in m_layout.Built.Where(cell => m_layout.IsOpening(cell) && m_layout.AxisOf(cell) == null))
            ContentProblems.Report(RowOf(cell).Error($"the opening in column {cell.X + 1} needs wall on both sides."));

        // A block of text starts on the line after its "|".
        ContentNode RowOf(Cell cell) => m_plan with { Line = m_plan.Line + rows.Length - cell.Z };
    }

    public static IReadOnlyDictionary<char, CellKind> FixedSigns { get; } = new Dictionary<char, CellKind>
    {
        [' '] = CellKind.Floor,
        ['.'] = CellKind.Floor,
        ['#'] = CellKind.Wall,
        ['+'] = CellKind.Doorway,
        ['='] = CellKind.Fence,
    };

    public string Name => $"Floor{m_layout.Index + 1}";

    /// <summary>The things that go under a parent shared by all storeys, filled in by <see cref="Describe"/>.</summary>
    public List<(string Parent, string Name, ContentNode Thing)> Gathered { get; } = [];

    public IEnumerable<string> ChosenNames =>
        m_things.Where(thing => thing.Entry.Written["name"] != null).Select(thing => thing.Entry.Name);

    public ContentMap Describe(UniqueNames names)
    {
        // Rooms first: which way a window faces depends on which side is a garden.
        foreach ((Cell cell, LegendEntry entry, ContentNode row) in m_things)
            ContentProblems.Guard(() => NameRoom(cell, entry, row));

        // This has to follow the naming above, since the grounds' names and templates come from
        // each room's Kind and Style.
        List<(string, ContentNode)> children = [.. StoreyColliders.Describe(m_layout, m_plan, names)];
        foreach ((Cell cell, LegendEntry entry, ContentNode row) in m_things)
        {
            if (entry.Thing.Entries.Count == 0)
                continue;

            // If an entry with the written name Piano is drawn twice, this gives Piano and then
            // Piano2, and that difference is what the next check looks for.
            string name = names.Take(entry.Name, isChosen: entry.Written["name"] != null);

            // Objects are saved and found by name, so a name chosen twice would quietly mean only the first.
            if (entry.Written["name"] is { } chosen && name != entry.Name)
                ContentProblems.Report(chosen.Error($"another object is already named \"{entry.Name}\"."));
            ContentProblems.Guard(() =>
            {
                ContentMap thing = new Placer(m_layout, cell, entry, row).Describe(name);
                // A gathered thing stands beside the storeys instead of inside one, so OnStorey
                // adds the height it would have inherited: 8 for index 2.
                if (entry.Resolved["gather"] is { IsNull: false } parent)
                    Gathered.Add((parent.AsText(), name, OnStorey(thing)));
                else
                    children.Add((name, thing));
            });
        }

        return m_plan.NewMap(
            ("position", m_plan.NewVector(new Vector3(0, m_layout.Index * Storey.Spacing, 0))),
            (nameof(Storey), m_plan.NewMap(("layout", new PreparedNode<StoreyLayout>(m_plan, m_layout)))),
            ("children", m_plan.NewMap(children)));
    }

    private ContentMap OnStorey(ContentMap thing) => thing.With(
        "position", thing.NewVector(
            thing.Require("position").AsVector3() + new Vector3(0, m_layout.Index * Storey.Spacing, 0)));

    private CellKind AddThings(Cell cell, char sign, List<LegendEntry>? entries, ContentNode row)
    {
        if (entries == null)
        {
            ContentProblems.Report(row.Error($"the legend does not say what \"{sign}\" in column {cell.X + 1} is."));
            return CellKind.Floor;
        }

        m_things.AddRange(entries.Select(entry => (cell, entry, row)));
        // A door wins over a window when a sign has both. With neither, the cell is floor, so a
        // thing drawn in the line of a wall interrupts it.
        return entries.Exists(entry => entry.Mount == Mount.Door) ? CellKind.Door
            : entries.Exists(entry => entry.Mount == Mount.Window) ? CellKind.Window
            : CellKind.Floor;
    }

    private void NameRoom(Cell cell, LegendEntry entry, ContentNode row)
    {
        if (entry.Written["room"] is not { } node)
            return;

        string kind = node.AsText();
        RoomStyle style = m_layout.Style.Rooms.GetValueOrDefault(kind)
            ?? throw node.Expected($"a kind of room ({string.Join(", ", m_layout.Style.Rooms.Keys)})");
        if (m_layout[cell] != CellKind.Floor || m_layout.RoomOf(cell) is not { } room)
            throw row.Error($"the {kind} in column {cell.X + 1} is not enclosed by walls.");

        if (room.Kind != null && room.Kind != kind)
            throw row.Error($"the {kind} in column {cell.X + 1} is in the same room as the {room.Kind}.");

        (room.Kind, room.Style) = (kind, style);
        // When several signs name the same room, the last one read decides. A room that no sign
        // names stays unfurnished.
        room.IsFurnished = !(entry.Written["bare"]?.AsBool() ?? false);
    }
}
