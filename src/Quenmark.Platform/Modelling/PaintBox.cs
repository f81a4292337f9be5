namespace Quenmark.Platform;

/// <summary>The named colours that models and house styles are painted with.</summary>
[ContentFolder("palettes")]
public sealed class PaintBox : Asset
{
    [Designer] private Dictionary<string, Color> m_colors = [];

    /// <summary>Looks up a name, or reads RRGGBB.</summary>
    internal static bool TryGet(string name, out Color color)
    {
        color = default;
        return (Assets.Find<PaintBox>("paint")?.m_colors.TryGetValue(name, out color) ?? false)
            || Color.TryParse(name, out color);
    }
}
