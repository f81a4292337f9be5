/*
 * Parses one track of a clip and evaluates it at a time. The constructor splits the name into
 * target, property and axis, then reads the keys into two parallel arrays of times and values.
 * Apply picks the time scale and easing, calls Sample for the value between two keys, and stores
 * it in the shared property without writing to the scene. Smooth easing gets its tangents from
 * Slope, which compares the chords on both sides of a key.
 */
namespace Quenmark.Platform;

/// <summary>The keys of one property of one object, such as <c>LegL.turn.x</c>.</summary>
internal sealed class Track
{
    private static readonly string[] s_ownProperties = ["move", "turn", "position", "rotation", "scale", "active"];

    /// <summary>
    /// Strictly ascending and never empty, as the constructor checks; Length and the divisions by a
    /// span rely on it.
    /// </summary>
    private readonly float[] m_times;
    private readonly Vector4[] m_values;
    private readonly Ease? m_ease;

    /// <summary>The one of the four numbers that is keyed, or -1 for all.</summary>
    private readonly int m_axis = -1;

    private readonly bool m_isOffset;

    /// <summary>Its times are shares of the clip's length, not seconds.</summary>
    private readonly bool m_isSpread;

    public Track(ContentScalar name, ContentNode keys)
    {
        Name = name.Text;
        string[] parts = Name.Split('.');
        // An axis needs at least two parts before it. LegL.turn.x gives axis 0 and leaves
        // LegL.turn; a colour's g is at index 5 and gives axis 1.
        if (parts is [_, _, .., [var axis]] && "xyzwrgba".IndexOf(axis) is >= 0 and var index)
            (m_axis, parts) = (index % 4, parts[..^1]);

        Target = parts[0];
        Property = string.Join('.', parts[1..]);
        if (parts.Length != 3 && !s_ownProperties.Contains(Property))
            throw name.Expected($"Object.Component.member, or Object. and one of {string.Join(", ", s_ownProperties)}");
        if (parts.Length == 3 && parts[1] != AnimatedProperty.MaterialPrefix
            && AnimatedMember.Find(parts[1], parts[2]) == null)
            throw name.Error($"there is no component {parts[1]} with a number, flag, vector or colour \"{parts[2]}\".");

        // Must be settled before the next line renames move and turn: a turn of 10 on a rest of 30
        // gives 40, a rotation of 10 gives 10.
        m_isOffset = Property is "move" or "turn";
        Property = Property switch { "move" => "position", "turn" => "rotation", _ => Property };
        m_ease = Property == "active" ? Ease.Step : (keys as ContentMap)?["ease"]?.AsEnum<Ease>();
        m_isSpread = keys is not ContentMap;
        (float Time, ContentNode Value)[] read = ReadKeys(keys);
        m_times = Array.ConvertAll(read, key => key.Time);
        m_values = Array.ConvertAll(read, key => ReadValue(key.Value));
        // Distinct and ordered times equal the list only if no time repeats or goes back.
        if (read.Length == 0 || !m_times.SequenceEqual(m_times.Distinct().Order()))
            throw keys.Expected("keys in time order");
    }

    public string Name { get; }

    public string Target { get; }

    public string Property { get; }

    /// <summary>How long its own times make it; a pose takes no time, and a bare list a second.</summary>
    public float Length => m_times[^1];

    public bool HasTimes => !m_isSpread;

    public void Apply(AnimatedProperty property, float time, AnimationClip clip)
    {
        // Half a second into a clip of 2 seconds becomes the share 0.25. A clip without length
        // keeps its time, which avoids dividing by zero.
        if (m_isSpread && clip.Length > 0f)
            time /= clip.Length;

        Vector4 value = Sample(time, property.IsFlag ? Ease.Step : m_ease ?? clip.Ease, clip.Loop);
        if (m_isOffset)
            value += property.Rest;
        // A keyed axis replaces just its own number, so separate tracks for x and y can build up
        // one property.
        property.Value = m_axis < 0 ? value : property.Value.WithElement(m_axis, value[m_axis]);
    }

    /// <summary>
    /// A lone number fills all four components, so it serves any axis. In a list a missing third
    /// number is 0 and a missing fourth is 1, which leaves a colour opaque.
    /// </summary>
    private static Vector4 ReadValue(ContentNode node) => node switch
    {
        ContentList { Items: { Count: >= 2 and <= 4 } items } => new Vector4(
            items[0].AsFloat(), items[1].AsFloat(), items.ElementAtOrDefault(2)?.AsFloat()
                ?? 0f, items.ElementAtOrDefault(3)?.AsFloat() ?? 1f),
        ContentScalar { Text: "true" or "false" } => new Vector4(node.AsBool() ? 1f : 0f),
        ContentScalar { Text: ['#', ..] or { Length: 6 or 8 } } text when Color.TryParse(text.Text, out Color color) =>
            color.ToVector4(),
        _ => new Vector4(node.AsFloat()),
    };

    /// <summary>
    /// Relies on m_axis and Property being set already. For a whole position or rotation, [0, 90,
    /// 0] is one vector at time 0; for a single axis it is three keys at 0, 0.5 and 1.
    /// </summary>
    private (float, ContentNode)[] ReadKeys(ContentNode keys)
    {
        if (keys is ContentMap map)
            return [.. map.Without("ease").Entries.Select(key => (key.Key.AsFloat(), key.Value))];

        IReadOnlyList<ContentNode> items = keys.AsList();
        bool isOneVector = m_axis < 0 && Property is "position" or "rotation" && items is [ContentScalar, _, _];
        return isOneVector || items.Count == 1
            ? [(0f, isOneVector ? keys : items[0])]
            : [.. items.Select((item, i) => (i / (items.Count - 1f), item))];
    }

    private Vector4 Sample(float time, Ease ease, bool loops)
    {
        int next = 0;
        // Stops at the first key later than the time; outside the keys the nearest end value
        // holds.
        while (next < m_times.Length && m_times[next] <= time)
            next++;
        if (next == 0 || next == m_times.Length || ease == Ease.Step)
            return m_values[Math.Max(0, next - 1)];

        int last = next - 1;
        float span = m_times[next] - m_times[last];
        float t = (time - m_times[last]) / span;
        if (ease == Ease.Linear)
            return Vector4.Lerp(m_values[last], m_values[next], t);

        // Slopes are per unit of key time, hence the factor span. The added term is zero at t = 0
        // and t = 1, so it does not shift the keys themselves.
        Vector4 bend = Slope(last, loops) * (1f - t) - Slope(next, loops) * t;
        return Vector4.Lerp(m_values[last], m_values[next], Maths.Smooth(t)) + bend * (span * t * (1f - t));
    }

    // The harmonic mean of the neighbouring slopes is zero at a turning point and never overshoots.
    private Vector4 Slope(int key, bool loops)
    {
        // In a loop the first and last key are taken as the same moment, so each borrows the chord
        // from the other end.
        int last = m_times.Length - 1;
        if (!loops && (key == 0 || key == last))
            return Vector4.Zero;

        Vector4 before = Chord(key == 0 ? last - 1 : key - 1);
        Vector4 after = Chord(key == last ? 0 : key);
        Vector4 product = before * after;
        // Slopes of 1 and 3 give 2 * 3 / 4 = 1.5. Where both are zero the division yields NaN,
        // which the selection discards.
        return Vector4.ConditionalSelect(
            Vector4.GreaterThan(product, Vector4.Zero), 2f * product / (before + after), Vector4.Zero);
    }

    private Vector4 Chord(int key) => (m_values[key + 1] - m_values[key]) / (m_times[key + 1] - m_times[key]);
}
