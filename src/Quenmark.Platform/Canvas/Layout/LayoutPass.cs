/*
 * Settles sizes from the leaves up, since a parent can fit its content only once that content has
 * its size. RunBelow prepares and runs each active child, and Run goes below a rectangle before it
 * measures and fits the rectangle itself.
 */
namespace Quenmark.Platform;

/// <summary>Sizes the rectangles that fit their content and runs the arrangements, children before parents.</summary>
internal static class LayoutPass
{
    public static void RunBelow(Entity entity, Rect area)
    {
        var arrangement = entity.Get<Arrangement>() is { Enabled: true } found ? found : null;
        for (var i = 0; i < entity.Transform.ChildCount; i++)
        {
            var child = entity.Transform.Children[i].Entity;
            if (!child.ActiveSelf)
                continue;

            var rect = UIRect.Of(child);
            // Comes before Run because a stretched breadth must be known when the child's own
            // content is measured.
            if (!rect.Free)
                arrangement?.Prepare(area, rect);
            Run(rect, area);
        }
    }

    private static void Run(UIRect rect, Rect parent)
    {
        var area = rect.Within(parent);
        RunBelow(rect.Entity, area);
        if (rect.Get<Arrangement>() is { Enabled: true } arrangement)
        {
            rect.FitTo(arrangement.Measure(area), parent);
            // FitTo may have changed the size, so the area is worked out afresh here.
            arrangement.Arrange(rect.Within(parent));
        }
        else if (rect.Fit != Fit.None && (rect.Get<Label>() ?? rect.Get<Graphic>()) is { } graphic
                 && graphic.Measure(rect.Fit == Fit.Height ? area.Width : null, area.Height) is { } size)
        {
            rect.FitTo(size, parent);
        }
    }
}
