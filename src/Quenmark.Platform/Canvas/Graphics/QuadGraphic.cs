using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>A graphic that builds its own mesh out of flat rectangles.</summary>
public abstract class QuadGraphic : Graphic
{
    private readonly List<Rect> m_quads = [];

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
        {
            var corner = new Vector2(quad.X - area.X, area.YMax - quad.YMax);
            painter.Canvas.DrawRect(SKRect.Create(corner.X, corner.Y, quad.Width, quad.Height), paint);
        }
    }
}
