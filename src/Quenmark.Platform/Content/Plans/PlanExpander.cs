/*
 * Turns a house description that holds floor plans into an ordinary tree of objects. One
 * StoreyReader for each floor first reads its plan, then they describe their storeys with one
 * shared UniqueNames, so generated names stay distinct across the house. Things that the readers
 * gathered go under parents beside the storeys, and the plan's own keys are dropped from the
 * result.
 */
namespace Quenmark.Platform;

/// <summary>
/// Expands "floors", with "style" and "legend", into one child for each storey. See docs/house-plans.md.
/// </summary>
internal sealed class PlanExpander : IObjectExpander
{
    public string Key => "floors";

    public ContentMap Expand(ContentMap description)
    {
        HouseStyle style = description["style"] is { IsNull: false } node
            ? new ContentReader().Read<HouseStyle>(node)
            : Assets.Find<HouseStyle>("cottage") ?? new HouseStyle();
        Dictionary<char, List<LegendEntry>> common = LegendEntry.ReadLegend(description["legend"]);
        var readers = new List<StoreyReader>();
        foreach ((int index, ContentNode floor) in description.Require(Key).AsList().Index())
            ContentProblems.Guard(() => readers.Add(new StoreyReader(index, floor.AsMap(), style, common)));

        // The floors must have been read by now, because a name chosen on an upper floor is also
        // kept from generated names below.
        var names = new UniqueNames(readers.SelectMany(reader => reader.ChosenNames));
        ContentMap storeys =
            description.NewMap(readers.Select(reader => (reader.Name, (ContentNode)reader.Describe(names))));

        // Gathered stays empty until Describe has run for the storeys above.
        foreach (var group in readers.SelectMany(reader => reader.Gathered).GroupBy(thing => thing.Parent))
        {
            ContentMap things = description.NewMap(group.Select(thing => (thing.Name, thing.Thing)));
            storeys = storeys.With(group.Key, description.NewMap(("children", things)));
        }

        // The storeys come after the other children, which may still add to them by name.
        ContentMap children = description["children"]?.AsMap() ?? description.NewMap();
        ContentMap all = children.Without([.. readers.Select(reader => reader.Name)]).Merge(storeys).Merge(children);
        return description.Without(Key, "style", "legend").With("children", all);
    }
}
