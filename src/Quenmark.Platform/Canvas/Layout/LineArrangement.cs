/*
 * Lays children in a row or column by splitting each size into a part along the line and a part
 * across it. The base class fills Items before it measures or places them, and leaves both steps
 * out when there are none.
 */
namespace Quenmark.Platform;

/// <summary>Lines its children up along one axis.</summary>
public abstract class LineArrangement(Vector2 along) : Arrangement
{
    /// <summary>Makes every child as broad as the line.</summary>
    [Designer] public bool Stretch { get; set; }

    private Vector2 Across => Vector2.One - along;

    internal override void Prepare(Rect area, UIRect child)
    {
        if (Stretch)
            child.Pin(default, child.Within(area).Size * along + (area.Size - 2 * Padding) * Across);
    }

    private protected override Vector2 MeasureItems()
    {
        // Lengths add up and breadths take the largest: in a row with a gap of 10, 100 by 20 and
        // 50 by 40 give 160 by 40.
        var total = along * Gap * (Items.Count - 1);
        foreach (var (_, size) in Items)
            total = Vector2.Max(total + size * along, size * Across);
        return total;
    }

    private protected override void PlaceItems(Vector2 room, Vector2 bias)
    {
        var pen = Padding + (room - MeasureItems()) * bias * along;
        foreach (var (rect, size) in Items)
        {
            // Each child gets its own share of the spare breadth: 40 high in a room of 100, with a
            // bias of 0.5, it starts 30 down.
            rect.Pin(pen + (room - size) * bias * Across, size);
            pen += (size + new Vector2(Gap)) * along;
        }
    }
}
