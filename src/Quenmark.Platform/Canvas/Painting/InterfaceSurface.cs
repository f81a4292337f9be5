/*
 * Keeps the painted interface in a bitmap and repaints the parts that changed. Paint describes
 * each visible graphic as a DrawItem, compares the list with the previous one to find damaged
 * areas, then clears and redraws those areas. The comparison relies on items being equal exactly
 * when their pixels are, so whatever alters a graphic's look must show in one of the item's
 * fields.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>
/// The bitmap that holds the interface, repainted only where this frame's graphics differ from the last's.
/// </summary>
internal sealed class InterfaceSurface : IDisposable
{
    private readonly SKBitmap m_bitmap;
    private readonly Painter m_painter;
    /// <summary>
    /// Areas that don't overlap, in pixels, so that no pixel is painted twice in one pass.
    /// </summary>
    private readonly List<SKRectI> m_damage = [];
    private List<DrawItem> m_items = [];
    private List<DrawItem> m_previous = [];

    public InterfaceSurface(int width, int height)
    {
        m_bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        m_painter = new Painter(new SKCanvas(m_bitmap));
        Size = new SKSizeI(width, height);
        // The first painting has no earlier items to compare with, so the whole bitmap counts as
        // damaged.
        m_damage.Add(SKRectI.Create(Size));
    }

    public SKSizeI Size { get; }

    public InterfacePicture Paint(List<PlacedGraphic> graphics)
    {
        (m_items, m_previous) = (m_previous, m_items);
        m_items.Clear();
        var covered = SKRectI.Empty;
        foreach (var placed in graphics)
        {
            if (Describe(placed) is not { } item)
                continue;

            m_items.Add(item);
            covered = Union(covered, item.Pixels);
        }

        FindDamage();
        var dirty = SKRectI.Empty;
        foreach (var area in m_damage)
        {
            Repaint(area);
            dirty = Union(dirty, area);
        }

        m_damage.Clear();
        return new InterfacePicture(m_bitmap.GetPixels(), Size.Width, Size.Height, dirty, covered);
    }

    public void Dispose()
    {
        // The painter doesn't dispose the canvas it was given, so that is done here, before the
        // bitmap beneath it goes.
        m_painter.Canvas.Dispose();
        m_painter.Dispose();
        m_bitmap.Dispose();
    }

    /// <summary>
    /// An empty rectangle sits at the origin, and a plain union would stretch the result to there.
    /// </summary>
    private static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : SKRectI.Union(a, b);

    /// <summary>
    /// Numerics keeps the translation in its third row, Skia in its third column, so the matrix is
    /// transposed.
    /// </summary>
    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private DrawItem? Describe(PlacedGraphic placed)
    {
        var graphic = placed.Graphic;
        var color = graphic.Color with { A = graphic.Alpha * placed.Alpha };
        // Less than half a step of an 8-bit alpha, which would round to nothing.
        if (color.A < 1f / 512)
            return null;

        var rect = placed.Placement.Rect;
        var size = rect.Size;
        var covered = graphic.Covered(size);
        // Read from left to right: from y down at the top left to local units, to the screen with
        // y up, then flipped by the bitmap's height.
        var toPixels = new Matrix3x2(1, 0, 0, -1, rect.X, rect.YMax) * placed.Placement.ToScreen
                       * new Matrix3x2(1, 0, 0, -1, 0, Size.Height);
        var clip = SKRect.Create(placed.Clip.X, Size.Height - placed.Clip.YMax, placed.Clip.Width, placed.Clip.Height);
        // The extra pixel on each side takes in smoothed edges. It also gives an empty area some
        // size, hence the separate test of covered below.
        var touched = SKRect.Intersect(SKRect.Inflate(ToSkia(toPixels).MapRect(covered), 1, 1), clip);
        var pixels = SKRectI.Intersect(SKRectI.Ceiling(touched, outwards: true), SKRectI.Create(Size));
        if (covered.IsEmpty || pixels.Width <= 0 || pixels.Height <= 0)
            return null;

        return new DrawItem(graphic, graphic.Revision, color, size, toPixels, clip, pixels);
    }

    /// <summary>Pairs up the unchanged items that kept their order; all the others, old and new, are damage.</summary>
    private void FindDamage()
    {
        // Previous A, B, C and now A, C, B: A and C pair up, B's old pixels are damaged when C
        // skips it, and its new ones when no partner is left.
        var next = 0;
        foreach (ref var item in CollectionsMarshal.AsSpan(m_items))
        {
            var match = next;
            while (match < m_previous.Count && m_previous[match].Graphic != item.Graphic)
                match++;

            if (match == m_previous.Count || m_previous[match] != item)
            {
                AddDamage(item.Pixels);
                continue;
            }

            while (next < match)
                AddDamage(m_previous[next++].Pixels);
            next++;
        }

        while (next < m_previous.Count)
            AddDamage(m_previous[next++].Pixels);
    }

    private void AddDamage(SKRectI area)
    {
        for (var i = m_damage.Count - 1; i >= 0; i--)
        {
            if (!m_damage[i].IntersectsWith(area))
                continue;

            // The grown area may reach ones that were passed already.
            area = SKRectI.Union(area, m_damage[i]);
            m_damage.RemoveAt(i);
            // The loop's decrement then starts again at the last entry.
            i = m_damage.Count;
        }

        m_damage.Add(area);
    }

    private void Repaint(SKRectI area)
    {
        var canvas = m_painter.Canvas;
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear();
        // Unchanged items are redrawn too, from back to front, because the clear has wiped their
        // share of the area.
        foreach (ref var item in CollectionsMarshal.AsSpan(m_items))
        {
            if (!item.Pixels.IntersectsWith(area))
                continue;

            canvas.Save();
            // The clip is in bitmap pixels, so it must be set before the item's own matrix.
            canvas.ClipRect(item.Clip);
            canvas.Concat(ToSkia(item.ToPixels));
            item.Graphic.Paint(m_painter, item.Size, item.Color);
            canvas.Restore();
        }

        canvas.Restore();
    }
}
