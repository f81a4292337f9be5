namespace Quenmark.Platform;

/// <summary>A rectangle in its local units, and the way from those to the screen's pixels.</summary>
internal readonly record struct Placement(Rect Rect, Matrix3x2 ToScreen)
{
    public Rect OnScreen
    {
        get
        {
            var centre = Vector2.Transform(Rect.Center, ToScreen);
            var size = Vector2.Abs(Vector2.TransformNormal(new Vector2(Rect.Width, 0), ToScreen))
                       + Vector2.Abs(Vector2.TransformNormal(new Vector2(0, Rect.Height), ToScreen));
            return new Rect(centre - size / 2, size);
        }
    }

    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) && Rect.Contains(Vector2.Transform(screenPoint, toLocal));
}
