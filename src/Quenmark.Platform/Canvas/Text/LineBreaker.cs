namespace Quenmark.Platform;

/// <summary>
/// Breaks a text into lines no wider than a width, where <see cref="LineBreaks"/> allows. A Chinese or Japanese
/// paragraph does not end on a line of one or two characters when the line before can spare some.
/// </summary>
internal static class LineBreaker
{
    private const int ShortestLastLine = 3;

    /// <summary>Fills the lines with the cells they hold, a line ending after its spaces and its line break.</summary>
    public static void Break(ReadOnlySpan<TextCell> cells, float width, List<(int Start, int End)> lines)
    {
        lines.Clear();
        var paragraph = 0;
        for (var start = 0; start < cells.Length;)
        {
            var end = EndOfLine(cells, start, width);
            lines.Add((start, end));
            start = end;
            if (end < cells.Length && cells[end - 1].Character != '\n')
                continue;

            if (lines.Count - paragraph > 1)
                LengthenLastLine(cells, width, lines);
            paragraph = lines.Count;
        }
    }

    /// <summary>The room that cells take, without the spaces and the line break at their end.</summary>
    public static float WidthOf(ReadOnlySpan<TextCell> cells, int start, int end)
    {
        while (end > start && cells[end - 1].Character is ' ' or '\n')
            end--;

        var width = 0f;
        for (var i = start; i < end; i++)
            width += cells[i].Advance;
        return width;
    }

    private static int EndOfLine(ReadOnlySpan<TextCell> cells, int start, float width)
    {
        var lastBreak = start;
        var used = 0f;
        for (var i = start; i < cells.Length; i++)
        {
            var character = cells[i].Character;
            if (character == '\n')
                return i + 1;

            if (i > start && LineBreaks.IsAllowed(cells[i - 1].Character, character))
                lastBreak = i;

            // Spaces may hang past the edge; a word too long for any line is cut where it overflows.
            used += cells[i].Advance;
            if (used > width && character != ' ' && i > start)
                return lastBreak > start ? lastBreak : i;
        }

        return cells.Length;
    }

    // A word and its full stop alone on the last line read as left over, so the line before hands some down.
    // Latin lines are left as they broke: there a short last word is ordinary.
    private static void LengthenLastLine(ReadOnlySpan<TextCell> cells, float width, List<(int Start, int End)> lines)
    {
        var (start, end) = lines[^1];
        var before = lines[^2].Start;
        if (!HasIdeograph(cells, start, end))
            return;

        var letters = Letters(cells, start, end);
        if (letters >= ShortestLastLine)
            return;

        for (var split = start - 1; split > before; split--)
        {
            if (LineBreaks.IsLetter(cells[split].Character))
                letters++;

            if (WidthOf(cells, split, end) > width)
                return;

            if (letters < ShortestLastLine || !LineBreaks.IsAllowed(cells[split - 1].Character, cells[split].Character))
                continue;

            // The line before must still be a line of its own after giving.
            if (Letters(cells, before, split) >= ShortestLastLine)
            {
                lines[^2] = (before, split);
                lines[^1] = (split, end);
            }

            return;
        }
    }

    private static int Letters(ReadOnlySpan<TextCell> cells, int start, int end)
    {
        var count = 0;
        for (var i = start; i < end; i++)
        {
            if (LineBreaks.IsLetter(cells[i].Character))
                count++;
        }

        return count;
    }

    private static bool HasIdeograph(ReadOnlySpan<TextCell> cells, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (LineBreaks.IsIdeographic(cells[i].Character))
                return true;
        }

        return false;
    }
}
