namespace Quenmark.Platform;

/// <summary>An active graphic with what it inherits from the objects above it.</summary>
/// <param name="Order">The sort order of the nearest canvas.</param>
/// <param name="Clip">The part of the screen that it may show in.</param>
/// <param name="TakesHits">False below a group or receiver that lets pointers through.</param>
internal readonly record struct PlacedGraphic(
    Graphic Graphic, int Order, Placement Placement, float Alpha, Rect Clip, bool TakesHits);
