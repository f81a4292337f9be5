namespace Quenmark.Platform;

/// <summary>Places the active children of its object, in their order.</summary>
public abstract class Arrangement : Component
{
    [Designer] public float Gap { get; set; }

    /// <summary>Room kept free at the left and right, and at the top and bottom.</summary>
    [Designer] public Vector2 Padding { get; set; }

    [Designer] public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>The children to place, each with its size.</summary>
    private protected List<(UIRect Rect, Vector2 Size)> Items { get; } = [];

    /// <summary>
    /// Gives the children any size that follows from this rectangle's, before they measure themselves.
    /// </summary>
    internal virtual void Prepare(Rect area, UIRect child)
    {
    }

    /// <summary>The size that holds all the children.</summary>
    internal Vector2 Measure(Rect area)
    {
        Items.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.Children[i].Entity;
            if (child.ActiveSelf && UIRect.Of(child) is { Free: false } rect)
                Items.Add((rect, rect.Within(area).Size));
        }

        return (Items.Count == 0 ? Vector2.Zero : MeasureItems()) + 2 * Padding;
    }

    /// <summary>Places the children of the last <see cref="Measure"/>.</summary>
    internal void Arrange(Rect area)
    {
        if (Items.Count > 0)
            PlaceItems(area.Size - 2 * Padding, new Vector2(Align.Fraction().X, 1 - Align.Fraction().Y));
    }

    private protected abstract Vector2 MeasureItems();

    /// <param name="room">The size inside the padding.</param>
    /// <param name="bias">The share of spare room that goes to the left and to the top.</param>
    private protected abstract void PlaceItems(Vector2 room, Vector2 bias);
}
