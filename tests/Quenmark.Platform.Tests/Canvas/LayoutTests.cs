/*
 * Checks where rectangles end up and how text is measured, on a canvas that starts at its
 * reference size of 400 by 200. Each test describes its elements in YAML, lets CanvasRun settle
 * the layout, and compares screen areas, character counts or label text. Areas are measured from
 * the lower left corner, with Y pointing up.
 */
namespace Quenmark.Platform.Tests;

public class LayoutTests
{
    /// <summary>
    /// Stretched axes read size as a difference: -20 across the bottom edge gives 400 - 20 = 380,
    /// starting at 10. Margins run left, top, right, bottom, so the Fill row starts at (1, 4) and
    /// is 400 - 1 - 3 = 396 wide.
    /// </summary>
    [Theory]
    [InlineData("{ size: [100, 40] }", 150, 80, 100, 40)]
    [InlineData("{ anchor: TopRight, position: [-10, -20], size: [100, 40] }", 290, 140, 100, 40)]
    [InlineData("{ anchor: BottomEdge, size: [-20, 30] }", 10, 0, 380, 30)]
    [InlineData("{ anchor: Fill, margin: [1, 2, 3, 4] }", 1, 4, 396, 194)]
    [InlineData("{ anchorMin: [0.25, 0], anchorMax: [0.5, 0], pivot: [0.5, 0], size: [0, 10] }", 100, 0, 100, 10)]
    public void AnchorsPlaceARectangleAtAnyScale(string rect, float x, float y, float width, float height)
    {
        using var run = CanvasRun.With($"Box: {{ UIRect: {rect} }}");
        Assert.Equal(new Rect(x, y, width, height), run.AreaOf("Box"));

        // Doubling the screen doubles the canvas scale. The new area is read without running a
        // frame, and the screen's centre is still the root's local zero.
        Screen.Resize(800, 400);
        Assert.Equal(new Rect(2 * x, 2 * y, 2 * width, 2 * height), run.AreaOf("Box"));
        Assert.Equal(Vector2.Zero, UIRect.Of(run["Root"]).ScreenToLocal(new Vector2(400, 200)));
    }

    [Fact]
    public void ARowFitsItsActiveChildrenAndClosesUpWhenOneGoes()
    {
        using var run = CanvasRun.With("""
            Bar:
              UIRect: { anchor: BottomLeft, fit: Both }
              Row: { gap: 10, padding: 5 }
              children:
                A: { UIRect: { size: [30, 20] } }
                Badge: { UIRect: { size: 99, free: true } }
                B: { UIRect: { size: [50, 40] } }
            """);
        // Width is 5 + 30 + 10 + 50 + 5 = 100 and height 5 + 40 + 5 = 50, with the free Badge left
        // out. A is centred across the row: (50 - 20) / 2 = 15.
        Assert.Equal(new Rect(0, 0, 100, 50), run.AreaOf("Bar"));
        Assert.Equal(new Rect(5, 15, 30, 20), run.AreaOf("A"));

        run["A"].SetActive(false);
        run.Frames();
        // The gap goes along with the hidden child, so B starts right after the padding.
        Assert.Equal(new Rect(5, 5, 50, 40), run.AreaOf("B"));
    }

    /// <summary>
    /// A width of 62 holds three ideographs of 20. In the last row the full stop would begin the
    /// second line, so the character before it moves down too, and that pushes the text onto a
    /// third line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 3)]
    [InlineData("ああああ", 2)]
    [InlineData("あああ。ああ", 3)]
    public void TextWrapsAtSpacesAndBetweenIdeographsButNeverBeforeAFullStop(string text, int lines)
    {
        using var run = CanvasRun.With($$"""
            Text:
              UIRect: { size: [62, 0], fit: Height }
              Label: { text: {{text}}, style: { size: 20, lineHeight: 1 } }
            """);
        Assert.Equal(lines * 20, run.AreaOf("Text").Height, 0.01);
    }

    /// <summary>
    /// A glyph tag counts as one character, while an unknown tag counts with its brackets: "1 &lt;
    /// 2 " is 6 and "&lt;odd&gt;" is 5.
    /// </summary>
    [Theory]
    [InlineData("<color=\"green\">3</color>/<b>4</b>", 3)]
    [InlineData("a <glyph=\"keyboard/f\">", 3)]
    [InlineData("1 < 2 <odd>", 11)]
    public void MarkupIsNotCountedAndUnknownTagsAreShown(string text, int characters)
    {
        using var run = CanvasRun.With($"Text: {{ Label: '{text}' }}");
        Assert.Equal(characters, run["Text"].Get<Label>()!.CharacterCount);
    }

    [Fact]
    public void ALabelFollowsItsParametersAndTheLanguage()
    {
        using var run = CanvasRun.With(
            "Text: { Label: {}, LocalizedLabel: Left, LocalizationParameters: {} }",
            ("terms/test.yaml", "Left: ['{N} left', '剩{N}', 'あと{N}']"));
        // Setting a parameter updates the label at once, without a frame. Changing the language
        // must then pick the third text and fill in the same value again.
        run["Text"].Get<LocalizationParameters>()!.Set("N", "2");
        Assert.Equal("2 left", run["Text"].Get<Label>()!.Text);

        Localization.Language = "Japanese";
        Assert.Equal("あと2", run["Text"].Get<Label>()!.Text);
    }
}
