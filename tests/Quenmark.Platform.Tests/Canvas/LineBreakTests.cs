/*
 * Checks where lines break, using plain counts instead of a font. Break parses the markup into
 * cells, gives each a width by hand, runs the line breaker and joins the resulting lines with
 * bars, so a failure shows the misplaced break directly. The first set of cases covers what may
 * stand at the edges of a line, the second how a paragraph ends.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Quenmark.Platform.Tests;

public class LineBreakTests
{
    // Every character is one wide, so that a width is a count of characters; "|" marks where a line ends.
    [Theory]
    [InlineData("one two three", 5, "one |two |three")]
    [InlineData("aaaa bb", 5, "aaaa |bb")]
    [InlineData("well-known", 6, "well-|known")]
    [InlineData("abcdefgh", 5, "abcde|fgh")]
    [InlineData("あいうえおかきくけ", 5, "あいうえお|かきくけ")]
    [InlineData("あいうえお。かきく", 5, "あいうえ|お。かきく")]
    [InlineData("我们走吧，好的", 4, "我们走|吧，好的")]
    [InlineData("「あいうえ」です", 5, "「あいう|え」です")]
    [InlineData("あいうえ〕です", 4, "あいう|え〕です")]
    [InlineData("あいうえおっと", 5, "あいうえ|おっと")]
    [InlineData("あいう三ヶ月", 4, "あいう|三ヶ月")]
    [InlineData("あいうえコーヒー", 5, "あいうえ|コーヒー")]
    [InlineData("あいうえ人々です", 5, "あいうえ|人々です")]
    [InlineData("あいうえみすゞの", 6, "あいうえみ|すゞの")]
    [InlineData("あいうえ「おかき」", 5, "あいうえ|「おかき」")]
    [InlineData("あいうえ〔おかき〕", 5, "あいうえ|〔おかき〕")]
    [InlineData("あいうえ<b>お。</b>かき", 5, "あいうえ|お。かき")]
    public void ALineNeverStartsWithAClosingMarkOrSmallKanaNorEndsWithAnOpeningOne(
        string text, float width, string lines) =>
        Assert.Equal(lines, Break(text, width));

    /// <summary>
    /// Filling each line in the first row would leave only "さ。" on the last, so two characters move
    /// down from the line before. Where the line before is too short, as in "あいう。か", it gives
    /// nothing up. A newline ends a paragraph, so characters are not borrowed across it.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかきくけこさ。", 5, "あいうえお|かきく|けこさ。")]
    [InlineData("あいうえおかきくけ時間だ。", 5, "あいうえお|かきくけ|時間だ。")]
    [InlineData("\uFFFC でつかいます。", 7, "\uFFFC でつか|います。")]
    [InlineData("あいうえおかきくけ「こ」", 5, "あいうえお|かきくけ|「こ」")]
    [InlineData("あいう。か", 4, "あいう。|か")]
    [InlineData("あいうえお\nかき", 5, "あいうえお\n|かき")]
    [InlineData("あいうえお。かきくけこ。\nさしすせそたち。", 6, "あいうえお。|かきくけこ。\n|さしすせ|そたち。")]
    public void AChineseOrJapaneseParagraphEndsOnThreeCharactersWhenTheLineBeforeCanSpareThem(
        string text, float width, string lines) =>
        Assert.Equal(lines, Break(text, width));

    private static string Break(string text, float width)
    {
        List<TextCell> cells = [];
        RichText.Parse(text, cells);
        // Writing through the span changes the cells held in the list itself. A newline gets no
        // width, so it cannot push a full line over the limit.
        foreach (ref var cell in CollectionsMarshal.AsSpan(cells))
            cell.Advance = cell.Character == '\n' ? 0 : 1;

        List<(int Start, int End)> lines = [];
        LineBreaker.Break(CollectionsMarshal.AsSpan(cells), width, lines);

        var shown = new StringBuilder();
        // The end of a range is exclusive, and cells hold code points, which may need two chars
        // each. Markup leaves no cells, so tags do not appear in the result.
        foreach (var (start, end) in lines)
        {
            if (shown.Length > 0)
                shown.Append('|');
            for (var i = start; i < end; i++)
                shown.Append(char.ConvertFromUtf32(cells[i].Character));
        }

        return shown.ToString();
    }
}
