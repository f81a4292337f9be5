namespace Quenmark.Platform;

/// <summary>The two colours of a pattern, written "cream/teal". One colour stands for both.</summary>
public readonly record struct PaintPair(Paint First, Paint Second) : IContentValue<PaintPair>
{
    internal static PaintPair White => new(new Paint("ffffff", 1), new Paint("ffffff", 1));

    public static PaintPair Read(ContentNode node, ContentReader reader) => Paint.ParseAll(node.AsText(), node) switch
    {
        [var only] => new PaintPair(only, only),
        [var first, var second] => new PaintPair(first, second),
        _ => throw node.Expected("one colour or two"),
    };
}
