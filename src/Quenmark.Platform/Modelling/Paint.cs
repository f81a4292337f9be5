/*
 * Keeps a colour as a name and a shade until it is needed, so that repaints can swap the name
 * first. Parsing rejects names that PaintBox does not know, and ToColor looks the name up again
 * when a mesh is built.
 */
using System.Globalization;

namespace Quenmark.Platform;

/// <summary>A colour by name, so that it can be repainted: "oak", or darker, "oak*.8".</summary>
public readonly record struct Paint(string Name, float Shade) : IContentValue<Paint>
{
    public static Paint Read(ContentNode node, ContentReader reader) => Parse(node.AsText(), node);

    /// <summary>Reads one paint, or several written as "red/blue".</summary>
    internal static Paint[] ParseAll(string text, ContentNode node) =>
        [.. text.Split('/').Select(one => Parse(one, node))];

    internal static Color Shaded(Color color, float shade) => new(
        MathF.Min(1, color.R * shade), MathF.Min(1, color.G * shade), MathF.Min(1, color.B * shade), color.A);

    /// <summary>
    /// Shades multiply: "oak*.8" with oak repainted as "pine*.5" becomes "pine*.4". The new name is
    /// not looked up again in the same repaints, so two colours can be swapped without a loop.
    /// </summary>
    internal Paint Repainted(IReadOnlyDictionary<string, Paint>? repaints) =>
        repaints != null && repaints.TryGetValue(
            Name, out Paint other) ? other with { Shade = other.Shade * Shade } : this;

    internal Color ToColor() => PaintBox.TryGet(Name, out Color color) ? Shaded(color, Shade) : Color.White;

    private static Paint Parse(string text, ContentNode node)
    {
        string[] halves = text.Split('*', 2);
        float shade = 1;
        bool isSound = PaintBox.TryGet(halves[0], out _)
            && (halves.Length == 1 || float.TryParse(halves[1], CultureInfo.InvariantCulture, out shade));
        return isSound ? new Paint(halves[0], shade) : throw node.Error($"\"{text}\" is no colour of the palette.");
    }
}
