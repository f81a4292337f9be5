namespace Quenmark.Platform;

/// <summary>Reads the simple values of content: numbers, flags, names, vectors, colours and curves.</summary>
public static class ContentValues
{
    public static double AsDouble(this ContentNode node) =>
        node is ContentScalar scalar && Arithmetic.TryEvaluate(scalar.Text, out double value)
            ? value
            : throw node.Expected("a number");

    public static float AsFloat(this ContentNode node) => (float)node.AsDouble();

    public static int AsInt(this ContentNode node) =>
        node.AsDouble() is var value && value == (int)value ? (int)value : throw node.Expected("a whole number");

    public static bool AsBool(this ContentNode node) => (node as ContentScalar)?.Text switch
    {
        "true" or "True" or "not false" or "not not true" => true,
        "false" or "False" or "not true" or "not not false" => false,
        _ => throw node.Expected("true or false"),
    };

    /// <summary>[x, y], or one number for both.</summary>
    public static Vector2 AsVector2(this ContentNode node) => new(Numbers(node, 2));

    /// <summary>[x, y, z], or one number for all.</summary>
    public static Vector3 AsVector3(this ContentNode node) => new(Numbers(node, 3));

    public static Vector4 AsVector4(this ContentNode node) => new(Numbers(node, 4));

    /// <summary>[pitch, yaw, roll] in degrees, or one number for the yaw.</summary>
    public static Quaternion AsRotation(this ContentNode node) =>
        node is ContentScalar ? Rotations.Euler(0f, node.AsFloat(), 0f) : Rotations.Euler(node.AsVector3());

    /// <summary>RRGGBB, RRGGBBAA, [r, g, b] or [r, g, b, a].</summary>
    public static Color AsColor(this ContentNode node) => node switch
    {
        ContentScalar scalar when Color.TryParse(scalar.Text, out Color color) => color,
        ContentList { Items: { Count: 3 or 4 } c } =>
            new Color(c[0].AsFloat(), c[1].AsFloat(), c[2].AsFloat(), c.Count == 4 ? c[3].AsFloat() : 1f),
        _ => throw node.Expected("a colour such as ffcc88 or [1, 0.8, 0.5]"),
    };

    public static int AsLayer(this ContentNode node) => Layers.FromName(node.AsText()) is var layer and >= 0
        ? layer
        : throw node.Expected($"a layer ({string.Join(", ", Layers.Names)})");

    /// <summary>A list of layer names, or "all".</summary>
    public static LayerMask AsLayerMask(this ContentNode node) => node is ContentScalar { Text: "all" }
        ? LayerMask.All
        : LayerMask.Of([.. node.AsList().Select(AsLayer)]);

    public static T AsEnum<T>(this ContentNode node)
        where T : struct, Enum => (T)node.AsEnum(typeof(T));

    /// <summary>A member's name in any case and with or without hyphens; a list of them for flags.</summary>
    public static object AsEnum(this ContentNode node, Type type)
    {
        string[] names = Enum.GetNames(type);
        long bits = 0;
        foreach (ContentNode item in type.IsDefined(typeof(FlagsAttribute), false) ? node.AsList() : [node])
        {
            string text = item.AsText().Replace("-", "");
            string name = Array.Find(names, name => name.Equals(text, StringComparison.OrdinalIgnoreCase))
                ?? throw item.Expected($"one of {string.Join(", ", names)}");
            bits |= Convert.ToInt64(Enum.Parse(type, name));
        }

        return Enum.ToObject(type, bits);
    }

    /// <summary>
    /// Keys as [time, value], which ease in and out, or [time, value, in slope, out slope]; or the same keys under
    /// "linear" or "steps".
    /// </summary>
    public static Curve AsCurve(this ContentNode node)
    {
        (node as ContentMap)?.AllowOnly("linear", "steps");
        (string shape, ContentNode list) =
            node is ContentMap { Entries: [var only] } ? (only.Key.Text, only.Value) : ("", node);
        Curve.Key[] keys = [.. list.AsList().Select(AsCurveKey)];
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time <= keys[i - 1].Time)
                throw list.AsList()[i].Error("the keys of a curve must come in time order.");

            if (shape == "")
                continue;

            float slope = shape == "steps"
                ? float.PositiveInfinity
                : (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
            keys[i - 1] = keys[i - 1] with { OutTangent = slope };
            keys[i] = keys[i] with { InTangent = slope };
        }

        return new Curve(keys);
    }

    private static Curve.Key AsCurveKey(ContentNode node) => node.AsList() switch
    {
        [var time, var value] => new Curve.Key(time.AsFloat(), value.AsFloat()),
        [var time, var value, var before, var after] =>
            new Curve.Key(time.AsFloat(), value.AsFloat(), before.AsFloat(), after.AsFloat()),
        _ => throw node.Expected("[time, value] or [time, value, in slope, out slope]"),
    };

    private static float[] Numbers(ContentNode node, int count) => node switch
    {
        ContentScalar scalar when Arithmetic.TryEvaluate(scalar.Text, out double all) =>
            [.. Enumerable.Repeat((float)all, count)],
        ContentList list when list.Items.Count == count => [.. list.Items.Select(AsFloat)],
        _ => throw node.Expected($"a list of {count} numbers"),
    };
}
