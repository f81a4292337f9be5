using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>
/// Finds the interface's type family among the system's fonts, and a fallback for each character it lacks.
/// </summary>
internal sealed class Fonts : Service<Fonts>
{
    private static readonly string[] s_families =
        ["Quicksand", "Avenir Next", "Segoe UI", "Noto Sans", "DejaVu Sans"];

    private readonly Font m_regular = Primary(SKFontStyleWeight.Medium);
    private readonly Font m_bold = Primary(SKFontStyleWeight.Bold);

    // Chinese and Japanese share characters but draw them differently, so each language finds its own fallbacks.
    private readonly Dictionary<(string Language, bool Bold), List<Font>> m_chains = [];
    private readonly HashSet<int> m_lackedByAll = [];

    public Font For(int character, bool bold)
    {
        var language = Localization.LanguageCode;
        if (!m_chains.TryGetValue((language, bold), out var fonts))
            m_chains[(language, bold)] = fonts = [bold ? m_bold : m_regular];

        foreach (var font in fonts)
        {
            if (font.Find(character).Shape != 0)
                return font;
        }

        if (character < ' ' || m_lackedByAll.Contains(character))
            return fonts[0];

        var typeface = SKFontManager.Default.MatchCharacter(null, [language], character);
        var fallback = typeface is null ? null : new Font(typeface, bold && !typeface.IsBold);
        if (fallback is null || fallback.Find(character).Shape == 0)
        {
            m_lackedByAll.Add(character);
            Log.Warning($"[Canvas] No installed font has the character U+{character:X4}.");
            return fonts[0];
        }

        fonts.Add(fallback);
        return fallback;
    }

    private static Font Primary(SKFontStyleWeight weight)
    {
        using var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        foreach (var family in s_families)
        {
            // The system answers a family it lacks with a stand-in.
            var typeface = SKFontManager.Default.MatchFamily(family, style);
            if (typeface is not null && typeface.FamilyName.StartsWith(family, StringComparison.Ordinal))
                return new Font(typeface, embolden: false);
        }

        return new Font(SKTypeface.Default, embolden: weight == SKFontStyleWeight.Bold);
    }
}
