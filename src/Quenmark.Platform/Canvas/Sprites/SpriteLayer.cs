using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>One shape of a sprite. Its measures are in the sprite's units, from the top left, y down.</summary>
public sealed class SpriteLayer
{
    private SKShader? m_shader;
    private SKPath? m_outline;

    /// <summary>
    /// A box of this corner radius that follows the image's rectangle instead of scaling with the sprite.
    /// </summary>
    [Designer] public float? Box { get; set; }

    /// <summary>How far such a box keeps inside the rectangle.</summary>
    [Designer] public float Inset { get; set; }

    /// <summary>Vector path data, as in SVG.</summary>
    [Designer] public VectorPath? Path { get; set; }

    /// <summary>Centre and radius.</summary>
    [Designer] public Vector3? Circle { get; set; }

    /// <summary>Corner, width and height; also the room for a text or for another sprite.</summary>
    [Designer] public Vector4? Rect { get; set; }
    [Designer] public float Radius { get; set; }
    [Designer] public string? Text { get; set; }
    [Designer] public Sprite? Sprite { get; set; }

    /// <summary>Without any of fill, gradient and stroke, the shape is white, for the image to tint.</summary>
    [Designer] public Ink? Fill { get; set; }

    /// <summary>
    /// Evenly spaced colours from <see cref="From"/> to <see cref="To"/>, fractions of the shape's bounds.
    /// </summary>
    [Designer] public List<Ink> Gradient { get; set; } = [];
    [Designer] public Vector2 From { get; set; } = new(0.5f, 0);
    [Designer] public Vector2 To { get; set; } = new(0.5f, 1);

    /// <summary>Spreads the gradient from the middle outward instead.</summary>
    [Designer] public bool Radial { get; set; }
    [Designer] public Ink? Stroke { get; set; }
    [Designer] public float Width { get; set; } = 2;
    [Designer] public float Blur { get; set; }
    [Designer] public Vector2 Offset { get; set; }

    /// <summary>The name of a language in which the layer is left out.</summary>
    [Designer] public string? NotIn { get; set; }

    /// <summary>What the layer touches when its box is the given one.</summary>
    internal SKRect Covered(SKRect box)
    {
        var bounds = Sprite?.Covered(Bounds(box)) ?? Bounds(box);
        var reach = Painter.BlurReach(Blur) + (Stroke is null ? 0 : Width);
        bounds.Offset(Offset.X, Offset.Y);
        return SKRect.Inflate(bounds, reach, reach);
    }

    internal void Draw(Painter painter, SKRect box, Color tint)
    {
        if (NotIn == Localization.Language)
            return;

        var bounds = Bounds(box);
        var fill = tint * (Fill?.Color ?? Color.White);
        painter.Canvas.Translate(Offset.X, Offset.Y);
        if (Sprite is not null)
            Sprite.Draw(painter, bounds, fill);
        else if (Gradient.Count > 1)
            DrawGradient(painter, bounds, tint);
        else if (Fill is not null || Stroke is null)
            DrawShape(painter.Canvas, bounds, painter.Fill(fill, Blur));

        if (Stroke is not { } stroke)
            return;

        var pen = painter.Fill(tint * stroke.Color, Blur);
        pen.Style = SKPaintStyle.Stroke;
        pen.StrokeWidth = Width;
        DrawShape(painter.Canvas, bounds, pen);
    }

    private SKRect Bounds(SKRect box) =>
        Path is not null ? Path.Bounds
        : Circle is { } c ? SKRect.Create(c.X - c.Z, c.Y - c.Z, 2 * c.Z, 2 * c.Z)
        : Rect is { } r ? SKRect.Create(r.X, r.Y, r.Z, r.W)
        : SKRect.Inflate(box, -Inset, -Inset);

    private void DrawShape(SKCanvas canvas, SKRect bounds, SKPaint paint)
    {
        if (Text is not null)
            canvas.DrawPath(m_outline ??= Lettering(Text, bounds), paint);
        else if (Path is not null)
            canvas.DrawPath(Path.Shape, paint);
        else if (Circle is not null)
            canvas.DrawOval(bounds, paint);
        else if (MathF.Min(Box ?? Radius, MathF.Min(bounds.Width, bounds.Height) / 2) is var radius)
            canvas.DrawRoundRect(bounds, radius, radius, paint);
    }

    private void DrawGradient(Painter painter, SKRect bounds, Color tint)
    {
        // One shader over a unit square serves every size that the shape is drawn at.
        m_shader ??= MakeShader();
        var canvas = painter.Canvas;
        canvas.Save();
        if (Path is not null)
            canvas.ClipPath(Path.Shape, antialias: true);
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(bounds.Width, bounds.Height);

        var radius = Circle?.Z ?? Box ?? Radius;
        var paint = painter.Fill(m_shader, tint);
        canvas.DrawRoundRect(SKRect.Create(1, 1), radius / bounds.Width, radius / bounds.Height, paint);
        canvas.Restore();
    }

    private SKShader MakeShader()
    {
        SKColor[] colors = [.. Gradient.Select(ink => Painter.ToSkia(ink))];
        return Radial
            ? SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), 0.5f, colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new(From.X, From.Y), new(To.X, To.Y), colors, SKShaderTileMode.Clamp);
    }

    /// <summary>The outlines of a text whose capitals are as tall as the room, narrowed to fit and centred.</summary>
    private static SKPath Lettering(string text, SKRect room)
    {
        const float CapitalHeight = 0.7f;
        var font = Fonts.Current.For(text[0], bold: true);
        var size = room.Height / CapitalHeight;
        size *= MathF.Min(1, room.Width / font.AtSize(size).MeasureText(text));
        var corner =
            new SKPoint(room.MidX - font.AtSize(size).MeasureText(text) / 2, room.MidY + size * CapitalHeight / 2);
        return font.AtSize(size).GetTextPath(text, corner);
    }
}
