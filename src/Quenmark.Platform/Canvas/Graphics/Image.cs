/*
 * Draws a sprite or a plain box, cut down to its filled share. Paint sets the clip for the fill
 * first and then draws the whole shape through it. At a fill of zero Covered is empty, so the
 * surface drops the image and Paint is not reached.
 */
using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>Draws a sprite, whole or partly filled; without one, a plain box in its colour.</summary>
public sealed class Image : Graphic
{
    [Designer] private FillShape m_fillShape = FillShape.Radial;

    /// <summary>Rounds the corners of a plain box or of a picture.</summary>
    [Designer] private float m_radius = 0;

    [Designer(IsMain = true)] public Sprite? Sprite { get; set => Change(ref field, value); }

    [Designer] public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    internal override Vector2? Measure(float? width, float height) => Sprite is null
        ? null
        : width is { } fixedWidth
            ? new Vector2(fixedWidth, fixedWidth / Sprite.Aspect)
            : new Vector2(height * Sprite.Aspect, height);

    internal override SKRect Covered(Vector2 size) =>
        FillAmount == 0 ? SKRect.Empty : Sprite?.Covered(base.Covered(size)) ?? base.Covered(size);

    internal override void Paint(Painter painter, Vector2 size, Color color)
    {
        var area = SKRect.Create(size.X, size.Y);
        if (FillAmount < 1)
            ClipToFill(painter, area);

        if (Sprite is null)
            painter.Canvas.DrawRoundRect(area, m_radius, m_radius, painter.Fill(color));
        else
            Sprite.Draw(painter, area, color, m_radius);
    }

    private void ClipToFill(Painter painter, SKRect area)
    {
        // The wedge's outline is straight between quarter turns. In a 100 by 100 area this radius
        // keeps those chords about 141 from the centre, well beyond the corners at 71.
        var reach = area.Width + area.Height;
        var shown = SKRect.Inflate(area, reach, reach);
        if (m_fillShape == FillShape.Radial)
        {
            painter.ClipToWedge(new SKPoint(area.MidX, area.MidY), reach, FillAmount);
            return;
        }

        // The other three edges stay far outside, so the right one alone cuts: a width of 200
        // filled to 0.25 ends at 50.
        shown.Right = area.Width * FillAmount;
        painter.Canvas.ClipRect(shown, antialias: true);
    }
}
