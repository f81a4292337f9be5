using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>An outline written as SVG path data. Where parts of it overlap, they cut holes in each other.</summary>
public sealed class VectorPath : IContentValue<VectorPath>
{
    private VectorPath(SKPath shape)
    {
        shape.FillType = SKPathFillType.EvenOdd;
        (Shape, Bounds) = (shape, shape.TightBounds);
    }

    internal SKPath Shape { get; }

    internal SKRect Bounds { get; }

    public static VectorPath Read(ContentNode node, ContentReader reader) =>
        new(SKPath.ParseSvgPathData(node.AsText()) ?? throw node.Expected("SVG path data"));
}
