namespace Quenmark.Platform;

/// <summary>A Hermite curve through keys in time order: level beyond its ends, 0 when empty.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>A point of the curve with the slopes on either side; an infinite slope makes a step.</summary>
    public readonly record struct Key(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

    public IReadOnlyList<Key> Keys => keys;

    public static Curve Linear(float startTime, float start, float endTime, float end)
    {
        float slope = (end - start) / (endTime - startTime);
        return new Curve(new Key(startTime, start, slope, slope), new Key(endTime, end, slope, slope));
    }

    public static Curve EaseInOut(float startTime, float start, float endTime, float end) =>
        new(new Key(startTime, start), new Key(endTime, end));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;

        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Between(Key a, Key b, float time)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;

        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        float rest = 1f - t;
        return a.Value + (b.Value - a.Value) * t * t * (3f - 2f * t)
            + span * t * rest * (a.OutTangent * rest - b.InTangent * t);
    }
}
