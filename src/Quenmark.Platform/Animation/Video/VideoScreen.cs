/*
 * Each paint asks the player to decode its current frame and draws it centred with its proportions
 * kept; nothing is drawn without a player or before its first frame.
 */
using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>Shows a video player's picture in the interface, as large as fits its rectangle.</summary>
public sealed class VideoScreen : Graphic
{
    [Designer(IsMain = true)] private VideoPlayer? m_player;

    private int m_shownFrame = -1;

    internal override void Paint(Painter painter, Vector2 size, Color color)
    {
        if (m_player.OrNull()?.Decode() is not { } picture)
            return;

        using SKPixmap pixels = picture.PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        SKRect area = SKRect.Create(size.X, size.Y).AspectFit(new SKSize(picture.Width, picture.Height));
        painter.Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), painter.Fill(color));
    }

    /// <summary>
    /// The value -1 stands both for no player and for a clip not yet started.
    /// </summary>
    protected override void LateUpdate() => Change(ref m_shownFrame, m_player?.FrameIndex ?? -1);
}
