/*
 * Lends graphics one reusable paint, along with cached blurs and a tint filter. Each Fill resets
 * that same paint and returns it, so a caller must finish drawing with it before the next Fill.
 * Clips set here stay on the canvas until its owner restores it.
 */
using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>The brush that graphics share, so that painting allocates nothing.</summary>
internal sealed class Painter(SKCanvas canvas) : IDisposable
{
    private const float QuarterTurn = 0.25f;

    private readonly SKPaint m_paint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    /// <summary>
    /// One filter for each blur size asked for, kept until Dispose.
    /// </summary>
    private readonly Dictionary<float, SKMaskFilter> m_blurs = [];
    private readonly SKPathBuilder m_wedge = new();
    private (SKColor Color, SKColorFilter? Filter) m_tint;

    public SKCanvas Canvas => canvas;

    /// <summary>How far a blur spreads beyond the shape.</summary>
    public static float BlurReach(float blur) => blur * 3;

    public static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    public SKPaint Fill(Color color, float blur = 0)
    {
        // Undoes what the last borrower may have changed. The stroke width is not reset, so
        // whoever strokes must set it.
        m_paint.IsAntialias = true;
        m_paint.IsDither = false;
        m_paint.Style = SKPaintStyle.Fill;
        m_paint.Color = ToSkia(color);
        m_paint.Shader = null;
        m_paint.ColorFilter = null;
        m_paint.MaskFilter = blur > 0 ? Blur(blur) : null;
        return m_paint;
    }

    /// <summary>A brush that paints a gradient or a picture, multiplied by a colour.</summary>
    public SKPaint Fill(SKShader shader, Color tint, float blur = 0)
    {
        // With a shader Skia takes only the alpha from the paint's colour, so the tint's red,
        // green and blue go through the filter below.
        Fill(Color.White with { A = tint.A }, blur);
        m_paint.Shader = shader;
        var opaque = ToSkia(tint with { A = 1 });
        if (opaque == SKColors.White)
            return m_paint;

        // The key leaves out alpha, so a fade reuses the filter. The initial key is transparent
        // and can't equal an opaque colour, so the first tint creates one.
        if (m_tint.Color != opaque)
        {
            m_tint.Filter?.Dispose();
            m_tint = (opaque, SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate));
        }

        m_paint.ColorFilter = m_tint.Filter;
        return m_paint;
    }

    /// <summary>Limits painting to a share of a full turn, clockwise from the top.</summary>
    public void ClipToWedge(SKPoint centre, float radius, float share)
    {
        m_wedge.MoveTo(centre);
        // Steps by quarter turns and ends exactly on the share: 0.6 gives points at 0, 0.25, 0.5
        // and 0.6. One wider step could cut across the centre.
        for (var turn = 0f; turn < share + QuarterTurn; turn += QuarterTurn)
        {
            var (sin, cos) = MathF.SinCos(MathF.Min(turn, share) * MathF.Tau);
            m_wedge.LineTo(centre.X + sin * radius, centre.Y - cos * radius);
        }

        // Detaching also empties the builder, so the next wedge starts afresh.
        using var path = m_wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }

    public void Dispose()
    {
        m_paint.Dispose();
        m_wedge.Dispose();
        m_tint.Filter?.Dispose();
        foreach (var blur in m_blurs.Values)
            blur.Dispose();
    }

    private SKMaskFilter Blur(float blur)
    {
        if (!m_blurs.TryGetValue(blur, out var filter))
            m_blurs[blur] = filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return filter;
    }
}
