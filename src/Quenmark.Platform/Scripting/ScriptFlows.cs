/*
 * Turns each flow of a graph's content into connected units. ReadUnit creates a unit by name and
 * uses the form of its body to choose between ReadSteps, which chains control ports, ReadPorts,
 * which fills ports by name, and ReadValue, which feeds an input; these call ReadUnit again for
 * nested units. The units gather in Units and Events as they are created, and the latest event is
 * also where an "event" key finds its value.
 */
namespace Quenmark.Platform;

/// <summary>The units of one graph, read from their nested form and connected. See docs/script-graphs.md.</summary>
internal sealed class ScriptFlows(ContentReader reader) : IContentValue<ScriptFlows>
{
    private const string EventKey = "event";

    public List<ScriptUnit> Units { get; } = [];

    public List<EventUnit> Events { get; } = [];

    public static ScriptFlows Read(ContentNode node, ContentReader reader)
    {
        var flows = new ScriptFlows(reader);
        foreach (ContentNode flow in node.AsList())
        {
            ContentProblems.Guard(() =>
            {
                if (flows.ReadUnit(flow) is not EventUnit)
                    throw flow.Error("a flow has to begin with an event.");
            });
        }

        return flows;
    }

    /// <summary>
    /// Ports count in the order in which the unit's constructor added them, so that order decides
    /// where unnamed bodies and steps connect.
    /// </summary>
    private static T First<T>(ScriptUnit unit, ContentNode where, string kind)
        where T : Port => unit.Ports.OfType<T>().FirstOrDefault() ?? throw where.Error($"{unit} has no {kind}.");

    private static Port Named(ScriptUnit unit, ContentNode name) =>
        unit.Ports.Find(port => port.Name == name.AsText())
        ?? throw name.Error($"{unit} has no port \"{name.AsText()}\"; it has {string.Join(", ", unit.Ports)}.");

    private ScriptUnit ReadUnit(ContentNode node)
    {
        (ContentNode name, ContentNode? body) = node switch
        {
            ContentScalar => (node, (ContentNode?)null),
            ContentMap { Entries: [var only] } => (only.Key, only.Value),
            _ => throw node.Expected("the name of one unit"),
        };
        Type type = TypeCatalog.Find(name.AsText(), typeof(ScriptUnit))
            ?? throw name.Error($"there is no script unit \"{name.AsText()}\".");
        var unit = (ScriptUnit)TypeCatalog.Create(type);
        Units.Add(unit);
        // Listed before the body is read, because values nested in the body look for their event
        // here.
        if (unit is EventUnit eventUnit)
            Events.Add(eventUnit);

        // A list holds the following steps, a map holds ports unless IsValue says otherwise, and
        // anything else but null feeds the first input.
        if (body is ContentList)
            ReadSteps(First<ControlOutput>(unit, body, "way out"), body);
        else if (body is ContentMap ports && !IsValue(unit, ports))
            ReadPorts(unit, ports);
        else if (body is { IsNull: false })
            ReadValue(First<ValueInput>(unit, body, "input"), body);
        return unit;
    }

    /// <summary>Whether a unit's body is the value of its first input rather than a map of its ports.</summary>
    private static bool IsValue(ScriptUnit unit, ContentMap body) =>
        body.Entries is [var (key, _)] && unit.Ports.TrueForAll(port => port.Name != key.Text)
        && (key.Text == EventKey || TypeCatalog.Find(key.Text, typeof(ScriptUnit)) != null);

    private void ReadPorts(ScriptUnit unit, ContentMap ports)
    {
        foreach ((ContentScalar key, ContentNode value) in ports.Entries)
        {
            Port port = Named(unit, key);
            if (port is ControlOutput output)
                ReadSteps(output, value);
            else if (port is not ValueInput input)
                throw key.Error($"the port {port} of {unit} takes nothing.");
            else if (!value.IsNull)
                ReadValue(input, value);
        }
    }

    private void ReadSteps(ControlOutput first, ContentNode steps)
    {
        ScriptUnit? previous = null;
        foreach (ContentNode step in steps.AsList())
        {
            ControlOutput output = previous == null ? first : First<ControlOutput>(previous, step, "way out");
            // A step whose own body has already filled its first output cannot be followed. After
            // an If with steps under "True" the next step fails; with steps only under "False" it
            // joins "True".
            if (output.Next != null)
                throw step.Error($"the port {output} of {previous} already leads elsewhere, so nothing can follow it.");

            previous = ReadUnit(step);
            output.Next = First<ControlInput>(previous, step, "way in");
        }
    }

    private void ReadValue(ValueInput input, ContentNode node)
    {
        if (node is not ContentMap map)
        {
            // An input of type object says nothing about how to read a literal, so it is read as
            // text.
            input.SetLiteral(reader.Read(input.Type == typeof(object) ? typeof(string) : input.Type, node));
            return;
        }

        ValueOutput source = map[EventKey] is { } name && Events.Count > 0
            ? Named(Events[^1], name) as ValueOutput ?? throw name.Error($"\"{name.AsText()}\" gives no value.")
            : First<ValueOutput>(ReadUnit(map), map, "value to give");
        // Checked while reading, because at run time a value of the wrong type would silently read
        // as the input's default.
        if (!source.Type.IsAssignableTo(input.Type))
            throw node.Error($"the port {input} takes a {input.Type.Name}, not a {source.Type.Name}.");
        input.Connect(source);
    }
}
