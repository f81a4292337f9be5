using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>A graphic that builds its own mesh out of flat rectangles.</summary>
public abstract class QuadGraphic : Graphic
{
    private const int RimLayers = 12;
    private const float RimWidth = 20;
    private const float RimRadius = 56;

    private readonly List<Rect> m_quads = [];

    /// <summary>Gaps between the quads, into which their colour fades with rounded corners.</summary>
    protected virtual IReadOnlyList<Rect> SoftHoles => [];

    /// <summary>Adds the rectangles to draw, in local units. Call <c>Invalidate</c> when they change.</summary>
    protected abstract void BuildQuads(Rect area, List<Rect> quads);

    internal override void Paint(Painter painter, Vector2 size, Color color)
    {
        var area = Rect.Rect;
        m_quads.Clear();
        BuildQuads(area, m_quads);

        // Smoothed edges would show as seams where two quads meet.
        var paint = painter.Fill(color);
        paint.IsAntialias = false;
        foreach (var quad in m_quads)
            painter.Canvas.DrawRect(Place(quad), paint);

        for (var i = 0; i < SoftHoles.Count; i++)
            PaintRim(painter, Place(SoftHoles[i]), color);

        SKRect Place(Rect quad) => SKRect.Create(quad.X - area.X, area.YMax - quad.YMax, quad.Width, quad.Height);
    }

    /// <summary>Faint frames that add up to the colour at the hole's edge; a blur would cost the whole hole.</summary>
    private static void PaintRim(Painter painter, SKRect hole, Color color)
    {
        var paint = painter.Fill(color with { A = 1 - MathF.Pow(1 - color.A, 1f / RimLayers) });
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = RimRadius;
        painter.Canvas.Save();
        painter.Canvas.ClipRect(hole);
        for (var layer = 1; layer <= RimLayers; layer++)
        {
            var outward = RimRadius / 2 - RimWidth * layer / RimLayers;
            var radius = RimRadius + outward;
            painter.Canvas.DrawRoundRect(SKRect.Inflate(hole, outward, outward), radius, radius, paint);
        }

        painter.Canvas.Restore();
    }
}
