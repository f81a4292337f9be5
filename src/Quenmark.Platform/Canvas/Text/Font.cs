using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>A typeface of the system, with the shapes and widths looked up in it so far.</summary>
internal sealed class Font(SKTypeface typeface, bool embolden)
{
    private const float MeasuringSize = 100;

    private readonly Dictionary<int, (ushort Shape, float Advance)> m_known = [];

    // Unhinted, so that a text measures the same at every scale of the canvas.
    private readonly SKFont m_font = new(typeface)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        Embolden = embolden,
    };

    public SKFont AtSize(float size)
    {
        m_font.Size = size;
        return m_font;
    }

    /// <summary>The character's shape, 0 when the typeface lacks it, and its width at a size of 1.</summary>
    public (ushort Shape, float Advance) Find(int character)
    {
        if (!m_known.TryGetValue(character, out var found))
        {
            var shape = m_font.GetGlyph(character);
            m_known[character] = found = (shape, AtSize(MeasuringSize).MeasureText([shape]) / MeasuringSize);
        }

        return found;
    }
}
