using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>Something a shader can sample. Its first row is v = 0, the bottom.</summary>
[ContentFolder("pictures")]
public class Texture : Asset, IBinaryAsset
{
    private const int NoiseSize = 128;

    /// <summary>The image file that it was loaded from. One written in YAML is tiling noise instead.</summary>
    public string? File { get; private set; }

    public IReadOnlyList<string> Extensions => [".png", ".webp"];

    /// <summary>How many blotches of noise lie along one side.</summary>
    [Designer] public int Cells { get; set; } = 8;

    /// <summary>The noise runs from this colour to <see cref="Light"/>.</summary>
    [Designer] public Color Dark { get; set; } = new(0, 0, 0, 1);

    [Designer] public Color Light { get; set; } = new(1, 1, 1, 1);

    [Designer] public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public void Open(string contentPath) => File = contentPath;

    /// <summary>Makes the pixels: four bytes each, bottom row first. A damaged file warns and gives white.</summary>
    public (int Width, int Height, byte[] Pixels) Decode() => File == null ? PaintNoise() : ReadFile(File);

    private static (int, int, byte[]) ReadFile(string file)
    {
        using var codec = SKCodec.Create(new MemoryStream(ContentFiles.ReadBytes(file) ?? []));
        if (codec == null)
        {
            Log.Warning($"The picture \"{file}\" is missing or damaged.");
            return (1, 1, [255, 255, 255, 255]);
        }

        var info = codec.Info.WithColorType(SKColorType.Rgba8888)
            .WithAlphaType(SKAlphaType.Unpremul);
        codec.GetPixels(info, out var topFirst);
        var pixels = new byte[topFirst.Length];
        for (var y = 0; y < info.Height; y++)
            Array.Copy(topFirst, y * info.RowBytes, pixels, (info.Height - 1 - y) * info.RowBytes, info.RowBytes);
        return (info.Width, info.Height, pixels);
    }

    private (int, int, byte[]) PaintNoise()
    {
        var pixels = new byte[NoiseSize * NoiseSize * 4];
        var cells = Math.Max(1, Cells);
        for (var i = 0; i < NoiseSize * NoiseSize; i++)
        {
            var at = new Vector2(i % NoiseSize, i / NoiseSize) / NoiseSize;
            var value = (Noise(at, cells) * 4 + Noise(at, cells * 2) * 2 + Noise(at, cells * 4)) / 7;
            var color = Vector4.Lerp(Dark.ToVector4(), Light.ToVector4(), value);
            for (var channel = 0; channel < 4; channel++)
                pixels[i * 4 + channel] = (byte)(Math.Clamp(color[channel], 0, 1) * 255);
        }

        return (NoiseSize, NoiseSize, pixels);
    }

    private static float Noise(Vector2 at, int cells)
    {
        at *= cells;
        int x = (int)at.X, y = (int)at.Y;
        var t = at - new Vector2(x, y);
        t = t * t * (new Vector2(3) - 2 * t);
        return float.Lerp(
            float.Lerp(Lattice(x, y, cells), Lattice(x + 1, y, cells), t.X),
            float.Lerp(Lattice(x, y + 1, cells), Lattice(x + 1, y + 1, cells), t.X),
            t.Y);
    }

    private static float Lattice(int x, int y, int cells)
    {
        var hash = (uint)(x % cells) * 374761393u + (uint)(y % cells) * 668265263u + (uint)cells;
        hash = (hash ^ (hash >> 13)) * 1274126177u;
        return ((hash ^ (hash >> 16)) & 0xffff) / 65535f;
    }
}
