/*
 * Lays out the canvases and flattens them into one list of graphics, which the surface then
 * paints. Refresh works in two steps for each root canvas: LayoutPass settles the sizes, then
 * Collect walks the tree and hands order, opacity, clip and hit state down from parent to child.
 * Paint reads the list that the last Refresh left, so a change of layout shows only after another
 * Refresh, at the end of the frame or through LayOut.
 */
namespace Quenmark.Platform;

/// <summary>Everything on the canvases: laid out at the end of each frame, painted when a host asks.</summary>
public sealed class Interface : Service<Interface>
{
    private readonly PointerRouter m_pointers = new();
    private readonly Navigator m_navigator = new();
    private InterfaceSurface? m_surface;

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>The graphics of the last layout, from back to front.</summary>
    internal List<PlacedGraphic> Graphics { get; } = [];

    /// <summary>The frontmost scope of the last layout.</summary>
    internal (FocusScope? Scope, int Order) Focus { get; private set; }

    /// <summary>The labels that a player can read now.</summary>
    public static IEnumerable<Label> VisibleLabels => Current.Graphics
        .Where(placed => placed.Alpha * placed.Graphic.Alpha > 0.05f && placed.Placement.OnScreen.Overlaps(placed.Clip))
        .Select(placed => placed.Graphic)
        .OfType<Label>();

    public static InterfacePicture Paint()
    {
        var self = Current;
        // A surface has a fixed size, so a new screen size needs a new one, which starts out
        // wholly damaged and repaints everything.
        if (self.m_surface is not { } surface || surface.Size.Width != Screen.Width
            || surface.Size.Height != Screen.Height)
        {
            self.m_surface?.Dispose();
            self.m_surface = surface = new InterfaceSurface(Screen.Width, Screen.Height);
        }

        return surface.Paint(self.Graphics);
    }

    /// <summary>Lays everything out now, for code that needs a fitted size before the frame ends.</summary>
    public static void LayOut() => Current.Refresh();

    protected internal override void OnStage(FrameStage stage)
    {
        if (stage == FrameStage.InterfaceInput)
        {
            m_pointers.Update();
            m_navigator.Update();
        }
        else if (stage == FrameStage.EndOfFrame)
        {
            Refresh();
        }
    }

    protected internal override void OnShutdown() => m_surface?.Dispose();

    private void Refresh()
    {
        Graphics.Clear();
        // The lowest order lets the first enabled scope win, whatever its own order is.
        Focus = (null, int.MinValue);
        foreach (var canvas in Canvases)
        {
            if (!canvas.IsRoot)
                continue;

            // Must come before Collect, which works out each child's placement from the sizes set
            // here.
            LayoutPass.RunBelow(canvas.Entity, canvas.Placement.Rect);
            var screen = new Rect(Vector2.Zero, Screen.Size);
            Collect(canvas.Entity, new PlacedGraphic(null!, 0, canvas.Placement, 1, screen, true), receives: true);
        }
    }

    private void Collect(Entity entity, PlacedGraphic state, bool receives)
    {
        if (entity.Get<Canvas>() is { } canvas)
        {
            if (!canvas.Enabled)
                return;

            // A canvas without an order of its own keeps the one from above. A disabled canvas has
            // already returned, which hides its whole subtree.
            state = state with { Order = canvas.Order ?? state.Order };
        }

        if (entity.Get<CanvasGroup>() is { Enabled: true } group)
        {
            // Opacity multiplies down the tree: a group at 0.5 inside another at 0.5 gives 0.25,
            // or 0.5 if it ignores its parents. Hits need the consent of the groups above in the
            // same way.
            state = state with
            {
                Alpha = Maths.Clamp01(group.Alpha) * (group.IgnoreParentGroups ? 1 : state.Alpha),
                TakesHits = group.BlocksHits && (group.IgnoreParentGroups || state.TakesHits),
            };
        }

        // Kept apart from the group state, so a disabled receiver shuts off hits for its whole
        // subtree, even below a group that ignores its parents.
        receives &= entity.Get<PointerReceiver>()?.Enabled ?? true;
        // Component order matters: a scroll view narrows the clip for the components after it and
        // for all children, but not for graphics listed before it. Among scopes of equal order the
        // later one takes the focus.
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is Graphic { Enabled: true } graphic)
                Insert(state with { Graphic = graphic, TakesHits = state.TakesHits && receives });
            else if (entity.Components[i] is FocusScope { Enabled: true } scope && state.Order >= Focus.Order)
                Focus = (scope, state.Order);
            else if (entity.Components[i] is ScrollView)
                state = state with { Clip = Overlap(state.Clip, state.Placement.OnScreen) };
        }

        for (var i = 0; i < entity.Transform.ChildCount; i++)
        {
            var child = entity.Transform.Children[i].Entity;
            if (child.ActiveSelf)
                Collect(child, state with { Placement = UIRect.Of(child).Within(state.Placement) }, receives);
        }
    }

    private void Insert(in PlacedGraphic placed)
    {
        // Searching from the back keeps equal orders in tree order: a new 0 among 0, 0, 5 lands at
        // index 2, in front of the older zeros.
        var index = Graphics.Count;
        while (index > 0 && Graphics[index - 1].Order > placed.Order)
            index--;
        Graphics.Insert(index, placed);
    }

    private static Rect Overlap(Rect a, Rect b)
    {
        // Areas that don't meet give a size of zero, not a negative one: 0 to 10 and 20 to 30
        // become 20 to 20.
        var min = Vector2.Max(a.Min, b.Min);
        return Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }
}
