using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>
/// Shows a render target in the interface, one frame late. Reading it back is slow, so keep it small.
/// </summary>
public sealed class TargetImage : Graphic
{
    private SKImage? m_image;

    public RenderTarget? Target
    {
        get;
        set
        {
            field?.ReadBack = null;
            field = value;
            value?.ReadBack = Receive;
        }
    }

    internal override void Paint(Painter painter, Vector2 size, Color color)
    {
        if (m_image == null)
            return;

        // A target's first row is its bottom one.
        painter.Canvas.Scale(1, -1, 0, size.Y / 2);
        painter.Canvas.DrawImage(
            m_image, SKRect.Create(size.X, size.Y), new SKSamplingOptions(SKFilterMode.Linear), painter.Fill(color));
    }

    protected override void OnDestroy()
    {
        Target = null;
        m_image?.Dispose();
    }

    private void Receive(ReadOnlySpan<byte> pixels)
    {
        m_image?.Dispose();
        var layout = new SKImageInfo(Target!.Width, Target.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        m_image = SKImage.FromPixelCopy(layout, pixels);
        Invalidate();
    }
}
