/*
 * Turns marked-up text into a flat list of cells in one pass from left to right. A pen cell
 * carries the bold and colour in force and is copied for each character that follows. TryApplyTag
 * changes the pen or adds a picture cell; when it refuses, the '<' is read as an ordinary
 * character.
 */
using System.Text;

namespace Quenmark.Platform;

/// <summary>
/// Reads the markup of labels: bold, colour and inline glyph tags. Anything else is shown as written.
/// </summary>
internal static class RichText
{
    public static void Parse(string text, List<TextCell> cells)
    {
        cells.Clear();
        var pen = new TextCell();
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            var close = rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (close > 0 && TryApplyTag(rest[1..close], ref pen, cells))
            {
                rest = rest[(close + 1)..];
                continue;
            }

            // A refused tag loses no text: this takes its '<' alone, and reading goes on right
            // after it. A surrogate pair becomes one cell.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            if (rune.Value != '\r')
                cells.Add(pen with { Character = rune.Value });
        }
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, ref TextCell pen, List<TextCell> cells)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? "" : tag[(equals + 1)..].Trim('"').ToString();
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b" or "/b":
                pen.IsBold = tag[0] == 'b';
                return true;
            case "color" when Ink.TryParse(value, out var color):
                pen.Color = color;
                return true;
            case "/color":
                // Colours do not nest: closing one returns to the label's own, not to an outer
                // one.
                pen.Color = null;
                return true;
            case "glyph" when value.Length > 0:
                cells.Add(new TextCell { Character = LineBreaks.Picture, Picture = Glyphs.Named(value) });
                return true;
            default:
                return false;
        }
    }
}
