/*
 * Takes a rich text from markup to pixels. Set parses it and measures the cells, Break splits them
 * into lines, Place gives them positions in a box, and Draw paints them. The calls belong in that
 * order, since each step reads what the ones before left in the fields. Cells are structs changed
 * in place through spans over the list, so the list must not grow while such a span is in use.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>A rich text broken into lines and placed in a box.</summary>
internal sealed class TextBlock
{
    private const float PictureHeight = 1.3f;
    private const float PictureGap = 0.08f;

    // How far above the baseline the eye sees the middle of a line.
    private const float Middle = 0.35f;

    private readonly List<TextCell> m_cells = [];
    private readonly List<(int Start, int End)> m_breaks = [];
    private readonly List<(int Start, int End, float Width)> m_lines = [];
    private readonly List<(SKTextBlob Blob, Color? Color)> m_runs = [];
    /// <summary>
    /// How many cells m_runs was built for; -1 matches no count, so the next Draw builds anew.
    /// </summary>
    private int m_runsCover = -1;
    private float m_fontSize;

    public int Count => m_cells.Count;

    public void Set(string text, TextStyle style)
    {
        RichText.Parse(text, m_cells);
        foreach (ref var cell in CollectionsMarshal.AsSpan(m_cells))
        {
            if (cell.Picture is not null)
            {
                // With an aspect of 1 this is 1.3 + 2 × 0.08 = 1.46. Pictures get no tracking.
                cell.Advance = cell.Picture.Aspect * PictureHeight + 2 * PictureGap;
            }
            else if (cell.Character != '\n')
            {
                cell.Font = Fonts.Current.For(cell.Character, style.Bold || cell.IsBold);
                (cell.Shape, cell.Advance) = cell.Font.Find(cell.Character);
                cell.Advance += style.Tracking;
            }
        }
    }

    /// <summary>Breaks the text into lines no wider than the given width, and returns the room they take.</summary>
    public Vector2 Break(float width, float fontSize, float lineHeight)
    {
        m_fontSize = fontSize;
        var cells = CollectionsMarshal.AsSpan(m_cells);
        // Advances are for a font size of 1, so the width is scaled down to match. The small extra
        // keeps a text that fits exactly from wrapping through rounding.
        LineBreaker.Break(cells, width / fontSize + 0.001f, m_breaks);
        m_lines.Clear();
        var widest = 0f;
        foreach (var (start, end) in m_breaks)
        {
            var lineWidth = LineBreaker.WidthOf(cells, start, end) * fontSize;
            m_lines.Add((start, end, lineWidth));
            widest = MathF.Max(widest, lineWidth);
        }

        return new Vector2(widest, m_lines.Count * lineHeight * fontSize);
    }

    /// <summary>
    /// Places the lines of the last <see cref="Break"/> in a box, and returns what they cover, y down.
    /// </summary>
    public SKRect Place(Vector2 box, Alignment alignment, float lineHeight)
    {
        var step = lineHeight * m_fontSize;
        // The fraction runs from bottom to top: for 40 of text in a box of 100, a fraction of 1
        // gives a top of 0, and 0 gives 60.
        var top = (box.Y - m_lines.Count * step) * (1 - alignment.Fraction().Y);
        var covered = new SKRect(box.X, top, 0, top + m_lines.Count * step);
        var cells = CollectionsMarshal.AsSpan(m_cells);
        foreach (var (start, end, width) in m_lines)
        {
            // At font size 20 and line height 1.5 a line is 30 high, and its baseline lies 15 + 7
            // = 22 below its top.
            var pen = new Vector2((box.X - width) * alignment.Fraction().X, top + step / 2 + Middle * m_fontSize);
            covered.Left = MathF.Min(covered.Left, pen.X);
            covered.Right = MathF.Max(covered.Right, pen.X + width);
            foreach (ref var cell in cells[start..end])
            {
                cell.Position = pen;
                pen.X += cell.Advance * m_fontSize;
            }

            top += step;
        }

        m_runsCover = -1;
        return covered;
    }

    public void Draw(Painter painter, int visibleCount, Color color, TextStyle style)
    {
        // Line breaks and pictures use up the count too. Place has laid out the whole text, so
        // showing more of it does not move what is shown.
        var count = Math.Clamp(visibleCount, 0, m_cells.Count);
        if (count != m_runsCover)
            BuildRuns(count);

        Color halo = style.Halo;
        if (halo.A > 0)
        {
            var haloPaint = painter.Fill(halo with { A = halo.A * color.A }, style.HaloBlur);
            foreach (var (blob, _) in m_runs)
                painter.Canvas.DrawText(blob, 0, 0, haloPaint);
        }

        // The label's colour is applied here and not in the runs, so it can change or fade without
        // a rebuild.
        foreach (var (blob, own) in m_runs)
            painter.Canvas.DrawText(blob, 0, 0, painter.Fill(own is { } c ? c with { A = c.A * color.A } : color));

        foreach (ref var cell in CollectionsMarshal.AsSpan(m_cells)[..count])
        {
            if (cell.Picture is null)
                continue;

            var height = PictureHeight * m_fontSize;
            // The top lies 0.35 + 0.65 = 1 font size above the baseline, which centres the picture
            // on the middle of the line.
            var corner = cell.Position + new Vector2(PictureGap, -Middle - PictureHeight / 2) * m_fontSize;
            var area = SKRect.Create(corner.X, corner.Y, height * cell.Picture.Aspect, height);
            cell.Picture.Draw(painter, area, Color.White with { A = color.A });
        }
    }

    /// <summary>
    /// Makes one blob for each stretch of cells that share a font and a colour. The blobs belong to
    /// m_runs, so the old ones are disposed before it is cleared.
    /// </summary>
    private void BuildRuns(int count)
    {
        foreach (var (blob, _) in m_runs)
            blob.Dispose();
        m_runs.Clear();
        m_runsCover = count;

        using var builder = new SKTextBlobBuilder();
        for (int start = 0, end; start < count; start = end)
        {
            var first = m_cells[start];
            end = start + 1;
            while (end < count && m_cells[end].Font == first.Font && m_cells[end].Color == first.Color)
                end++;
            // Pictures and line breaks have no font; Draw paints the pictures itself.
            if (first.Font is null)
                continue;

            var run = builder.AllocateRawPositionedRun(first.Font.AtSize(m_fontSize), end - start);
            for (var i = start; i < end; i++)
            {
                run.Glyphs[i - start] = m_cells[i].Shape;
                run.Positions[i - start] = new SKPoint(m_cells[i].Position.X, m_cells[i].Position.Y);
            }

            if (builder.Build() is { } blob)
                m_runs.Add((blob, first.Color));
        }
    }
}
