using SkiaSharp;

namespace Quenmark.Tool;

/// <summary>
/// Strings whole pictures together as an animated WebP. The library's own animation encoder skips blocks that hardly
/// differ from the frame before, so under a slow fade they would keep their first colour for good.
/// </summary>
internal sealed class ClipWriter(int width, int height, int frameMilliseconds, int quality)
{
    private const int FileHeaderLength = 12;
    private const byte IsAnimated = 2;
    private const byte ReplacesLastFrame = 2;

    private readonly List<byte> m_frames = [];

    public void Add(SKBitmap picture)
    {
        var size = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using SKBitmap small = picture.Resize(size, new SKSamplingOptions(SKFilterMode.Linear));
        using SKData still = small.Encode(SKEncodedImageFormat.Webp, quality);
        byte[] place = [.. Number(0), .. Number(0), .. Size(), .. Number(frameMilliseconds), ReplacesLastFrame];
        m_frames.AddRange(Chunk("ANMF"u8, [.. place, .. still.AsSpan()[FileHeaderLength..]]));
    }

    public byte[] Finish() => Chunk(
        "RIFF"u8,
        [.. "WEBP"u8, .. Chunk("VP8X"u8, [IsAnimated, 0, 0, 0, .. Size()]), .. Chunk("ANIM"u8, new byte[6]),
            .. m_frames]);

    private static byte[] Number(int value) => [(byte)value, (byte)(value >> 8), (byte)(value >> 16)];

    private static byte[] Chunk(ReadOnlySpan<byte> kind, byte[] body) =>
        [.. kind, .. BitConverter.GetBytes(body.Length), .. body];

    private byte[] Size() => [.. Number(width - 1), .. Number(height - 1)];
}
