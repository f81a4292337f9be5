/*
 * Turns content into a colour: a node that is not a scalar is converted directly, while text goes
 * through TryParse, which asks the palette before trying hex digits.
 */
using System.Globalization;

namespace Quenmark.Platform;

/// <summary>
/// A colour as the interface's content writes it: a palette name or hex digits, then an opacity like "40%".
/// </summary>
public readonly record struct Ink(Color Color) : IContentValue<Ink>
{
    public static Ink White => new(Color.White);

    public static implicit operator Color(Ink ink) => ink.Color;

    public static Ink Read(ContentNode node, ContentReader reader) =>
        node is not ContentScalar ? new Ink(node.AsColor())
        : TryParse(node.AsText(), out var color) ? new Ink(color)
        : throw node.Expected("a colour of the palette or hex digits, perhaps followed by an opacity such as 40%");

    internal static bool TryParse(string text, out Color color)
    {
        var words = text.Split(' ', 2);
        if (Palette.Find(words[0]) is { } named)
            color = named;
        else if (!Color.TryParse(words[0], out color))
            return false;

        if (words.Length == 1)
            return true;

        // The opacity scales the alpha already there: "white 40%" multiplies it by 0.4. A failed
        // parse leaves percent at 0 and so clears the alpha, which is why the colour counts only
        // when the result is true.
        var isNumber = float.TryParse(words[1].TrimEnd('%'), CultureInfo.InvariantCulture, out var percent);
        color.A *= percent / 100;
        return isNumber;
    }
}
