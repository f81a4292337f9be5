namespace Quenmark.Game;

/// <summary>Pins a piece of the interface to a point of the house. Nothing is clamped to the screen.</summary>
public static class WorldAnchor
{
    public static void PlaceOver(this UIRect rect, Vector3 point)
    {
        if (Camera.Main is not { } camera || rect.Parent is not { } parent)
            return;

        // Moving repaints, so movements too small to see are left out.
        Vector2 place = parent.ScreenToLocal(camera.WorldToScreen(point).XY());
        if (Vector2.DistanceSquared(place, rect.AnchoredPosition) > 0.0001f)
            rect.AnchoredPosition = place;
    }
}
