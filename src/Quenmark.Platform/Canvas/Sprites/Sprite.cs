using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>A picture for the interface: layers of vector shapes, or an image file.</summary>
[ContentFolder("sprites")]
public sealed class Sprite : Asset, IBinaryAsset
{
    private SKShader? m_picture;

    /// <summary>
    /// The sheet that the layers are drawn on. It is scaled to fit an image's rectangle, keeping its shape.
    /// </summary>
    [Designer] public Vector2 Size { get; set; } = new(48);

    /// <summary>From back to front.</summary>
    [Designer(IsMain = true)] public List<SpriteLayer> Layers { get; set; } = [];

    public float Aspect => Size.X / Size.Y;

    IReadOnlyList<string> IBinaryAsset.Extensions => [".png", ".webp", ".jpg"];

    void IBinaryAsset.Open(string contentPath)
    {
        using var encoded = SKImage.FromEncodedData(ContentFiles.ReadBytes(contentPath) is [_, ..] bytes ? bytes : [0]);
        using var image = encoded?.ToRasterImage(ensurePixelData: true);
        if (image is null)
        {
            Log.Warning($"[Canvas] {contentPath} is not a readable picture.");
            return;
        }

        Size = new Vector2(image.Width, image.Height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
        m_picture = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
    }

    /// <summary>What drawing into the area touches; shadows and glows reach beyond it.</summary>
    internal SKRect Covered(SKRect area)
    {
        var covered = area;
        foreach (var layer in Layers)
            covered.Union(layer.Box is null ? SheetTo(area).MapRect(layer.Covered(Sheet)) : layer.Covered(area));
        return covered;
    }

    internal void Draw(Painter painter, SKRect area, Color tint, float cornerRadius = 0)
    {
        var canvas = painter.Canvas;
        var toArea = SheetTo(area);
        if (m_picture is not null)
        {
            var radius = cornerRadius / toArea.ScaleX;
            canvas.Save();
            canvas.Concat(toArea);
            canvas.DrawRoundRect(Sheet, radius, radius, painter.Fill(m_picture, tint));
            canvas.Restore();
        }

        foreach (var layer in Layers)
        {
            canvas.Save();
            if (layer.Box is null)
                canvas.Concat(toArea);
            layer.Draw(painter, layer.Box is null ? Sheet : area, tint);
            canvas.Restore();
        }
    }

    private SKRect Sheet => SKRect.Create(Size.X, Size.Y);

    private SKMatrix SheetTo(SKRect area)
    {
        var scale = MathF.Min(area.Width / Size.X, area.Height / Size.Y);
        return SKMatrix.CreateScaleTranslation(
            scale, scale, area.MidX - Size.X * scale / 2, area.MidY - Size.Y * scale / 2);
    }
}
