/*
 * Looks a name up in the palette asset first, then among a few built-in colours, so an asset entry
 * overrides the built-in of that name.
 */
namespace Quenmark.Platform;

/// <summary>The interface's named colours, kept in data/palette.yaml.</summary>
public sealed class Palette : Asset
{
    [Designer] private Dictionary<string, Color> m_colors = [];

    internal static Ink? Find(string name)
    {
        if (Assets.Find<Palette>("palette") is { } palette && palette.m_colors.TryGetValue(name, out var color))
            return new Ink(color);

        // Null for an unknown name lets Ink.TryParse go on to hex digits.
        return name switch
        {
            "clear" => new Ink(Color.Clear),
            "white" => Ink.White,
            "black" => new Ink(Color.Black),
            "red" => new Ink(Color.Red),
            "green" => new Ink(Color.Green),
            "yellow" => new Ink(Color.Yellow),
            _ => null,
        };
    }
}
