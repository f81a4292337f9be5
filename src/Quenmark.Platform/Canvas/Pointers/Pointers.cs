namespace Quenmark.Platform;

/// <summary>Finds what lies under a point of the screen and hands pointer events to it.</summary>
public sealed class Pointers : Service<Pointers>
{
    private bool m_enabled = true;

    /// <summary>Whether the mouse and fingers reach the interface at all.</summary>
    public static bool Enabled
    {
        get => Current.m_enabled;
        set => Current.m_enabled = value;
    }

    /// <summary>
    /// The frontmost object that catches the point, leaving out those on and below <paramref name="except"/>.
    /// </summary>
    public static Entity? Hit(Vector2 screenPoint, Transform? except = null)
    {
        var graphics = Interface.Current.Graphics;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            if (Catches(graphics[i], screenPoint)
                && (except is null || !graphics[i].Graphic.Transform.IsWithin(except)))
                return graphics[i].Graphic.Entity;
        }

        return null;
    }

    /// <summary>Whether the object catches the point, even from behind another.</summary>
    public static bool IsOver(Entity entity, Vector2 screenPoint)
    {
        foreach (var placed in Interface.Current.Graphics)
        {
            if (placed.Graphic.Entity == entity && Catches(placed, screenPoint))
                return true;
        }

        return false;
    }

    /// <summary>Calls the object's own enabled handlers of one kind.</summary>
    public static void Send<T>(Entity? target, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        for (var i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsActiveAndEnabled: true } and T handler))
                continue;

            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler);
            }
        }
    }

    /// <summary>The nearest object, from the given one upward, with an enabled handler of one kind.</summary>
    internal static Entity? Handling<T>(Entity? entity)
    {
        for (; entity is not null; entity = entity.Transform.Parent?.Entity)
        {
            for (var i = 0; i < entity.Components.Count; i++)
            {
                if (entity.Components[i] is { IsActiveAndEnabled: true } and T)
                    return entity;
            }
        }

        return null;
    }

    private static bool Catches(in PlacedGraphic placed, Vector2 point)
    {
        if (!placed.TakesHits || placed.Graphic is not { HitTarget: true, IsActiveAndEnabled: true }
            || !placed.Clip.Contains(point) || !placed.Placement.Contains(point))
            return false;

        for (var node = placed.Graphic.Transform; node is not null; node = node.Parent)
        {
            if (node.Entity.Get<IHitFilter>() is Component { Enabled: true } and IHitFilter filter
                && !filter.CatchesPoint(point))
                return false;
        }

        return true;
    }
}
