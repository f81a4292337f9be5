/*
 * Keeps a copy of the holes and covers the area around them with plain quads, rebuilt after
 * SetCutoutRects finds a change.
 */
namespace Quenmark.Game;

/// <summary>Dims its rectangle around some holes. Exact for holes that run upward and share no row.</summary>
public sealed class TutorialMaskGraphic : QuadGraphic
{
    private readonly List<Rect> cutoutRects = [];

    protected override IReadOnlyList<Rect> SoftHoles => cutoutRects;

    public void SetCutoutRects(ReadOnlySpan<Rect> rects)
    {
        // The order counts too: the same holes in another order cause a rebuild.
        if (rects.SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(cutoutRects)))
            return;

        cutoutRects.Clear();
        cutoutRects.AddRange(rects);
        Invalidate();
    }

    /// <summary>
    /// Works upward in bands. In an area of 100 by 100, a hole from (40, 30) to (60, 50) gives a
    /// full strip below 30, one piece on each side, and a full strip above 50.
    /// </summary>
    protected override void BuildQuads(Rect area, List<Rect> quads)
    {
        float bottom = area.Y;
        foreach (Rect cutout in cutoutRects)
        {
            Vector2 min = Vector2.Max(cutout.Min, area.Min);
            Vector2 max = Vector2.Min(cutout.Max, area.Max);
            // Holes outside the area or without size are skipped.
            if (max.X <= min.X || max.Y <= min.Y)
                continue;

            Add(area.X, bottom, area.XMax, min.Y);
            Add(area.X, min.Y, min.X, max.Y);
            Add(max.X, min.Y, area.XMax, max.Y);
            bottom = max.Y;
        }

        Add(area.X, bottom, area.XMax, area.YMax);

        void Add(float left, float low, float right, float high)
        {
            if (right > left && high > low)
                quads.Add(new Rect(left, low, right - left, high - low));
        }
    }
}
