namespace Quenmark.Platform;

/// <summary>Sets its active children in rows of equal cells, each as large as the first child.</summary>
public sealed class Grid : Arrangement
{
    [Designer] public int Columns { get; set; } = 4;

    private int PerRow => Math.Clamp(Columns, 1, Items.Count);

    private Vector2 Step => Items[0].Size + new Vector2(Gap);

    private protected override Vector2 MeasureItems() =>
        Step * new Vector2(PerRow, (Items.Count + PerRow - 1) / PerRow) - new Vector2(Gap);

    private protected override void PlaceItems(Vector2 room, Vector2 bias)
    {
        var corner = Padding + (room - MeasureItems()) * bias;
        for (var i = 0; i < Items.Count; i++)
            Items[i].Rect.Pin(corner + Step * new Vector2(i % PerRow, i / PerRow), Items[i].Size);
    }
}
