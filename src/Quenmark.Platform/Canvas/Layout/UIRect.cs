namespace Quenmark.Platform;

/// <summary>
/// An object's rectangle on a canvas, anchored in its parent's. Its local units run up and to the right from its
/// pivot. Scale and rotation come from the transform, whose position plays no part.
/// </summary>
public sealed class UIRect : Component
{
    // Anchor counts through a grid of four by four, whose last column and row stretch.
    private const int AnchorGrid = 4;
    private const int Stretched = AnchorGrid - 1;

    [Designer] private Anchor m_anchor = Anchor.Center;
    [Designer] private Vector2 m_position;
    [Designer] private Vector2 m_size;
    [Designer] private Vector2? m_anchorMin;
    [Designer] private Vector2? m_anchorMax;
    [Designer] private Vector2? m_pivot;

    /// <summary>Room kept free inside the anchors: left, top, right, bottom.</summary>
    [Designer] private Vector4 m_margin;

    [Designer] public Fit Fit { get; set; }

    /// <summary>Keeps its own place inside a row, column or grid.</summary>
    [Designer] public bool Free { get; set; }

    public Vector2 AnchorMin
    {
        get => m_anchorMin ?? Preset(whenStretched: 0);
        set => m_anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax ?? Preset(whenStretched: 1);
        set => m_anchorMax = value;
    }

    public Vector2 Pivot
    {
        get => m_pivot ?? Preset(whenStretched: 0.5f);
        set => m_pivot = value;
    }

    /// <summary>The pivot's offset from where the anchors alone would put it.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_position;
        set => m_position = value;
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => m_size;
        set => m_size = value;
    }

    /// <summary>The rectangle in its own local units.</summary>
    public Rect Rect => Locate().Rect;

    /// <summary>The smallest upright rectangle on the screen that holds it, in pixels.</summary>
    public Rect ScreenRect => Locate().OnScreen;

    /// <summary>The rectangle of the object above; none at the top of a canvas.</summary>
    public UIRect? Parent => Transform.Parent is { } parent && !IsCanvasRoot ? Of(parent.Entity) : null;

    private bool IsCanvasRoot => Get<Canvas>() is { IsRoot: true };

    /// <summary>The object's rectangle. One that was given none fills its parent.</summary>
    public static UIRect Of(Entity entity) => entity.Get<UIRect>() ?? entity.Add(new UIRect { m_anchor = Anchor.Fill });

    /// <summary>Makes the rectangle cover its parent exactly.</summary>
    public void Stretch()
    {
        (m_anchorMin, m_anchorMax) = (Vector2.Zero, Vector2.One);
        m_position = m_size = Vector2.Zero;
    }

    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(Locate().ToScreen, out var toLocal) ? Vector2.Transform(point, toLocal) : default;

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, Locate().ToScreen);

    internal Rect Within(Rect parent)
    {
        var size = Room(parent).Size + m_size;
        return new Rect(-size * Pivot, size);
    }

    /// <summary>Where the rectangle lies, given where its parent does.</summary>
    internal Placement Within(in Placement parent)
    {
        var room = Room(parent.Rect);
        var origin = room.Min + room.Size * Pivot + m_position;
        var right = Transform.LocalRotation.Rotate(Vectors.Right).XY() * Transform.LocalScale.X;
        var up = Transform.LocalRotation.Rotate(Vectors.Up).XY() * Transform.LocalScale.Y;
        var toParent = new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
        return new Placement(Within(parent.Rect), toParent * parent.ToScreen);
    }

    /// <summary>
    /// For layouts: anchors the rectangle to its parent's top left and puts its own top left at an offset.
    /// </summary>
    internal void Pin(Vector2 rightAndDown, Vector2 size)
    {
        m_pivot ??= new Vector2(0.5f);
        m_anchorMin = m_anchorMax = Vector2.UnitY;
        m_margin = Vector4.Zero;
        m_size = size;
        m_position = new Vector2(rightAndDown.X, -rightAndDown.Y - size.Y) + size * Pivot;
    }

    /// <summary>Takes the content's size along the sides that fit.</summary>
    internal void FitTo(Vector2 content, Rect parent)
    {
        var delta = content - Room(parent).Size;
        m_size = new Vector2((Fit & Fit.Width) != 0 ? delta.X : m_size.X, (Fit & Fit.Height) != 0 ? delta.Y : m_size.Y);
    }

    private Placement Locate() => Get<Canvas>() is { IsRoot: true } canvas
        ? canvas.Placement
        : Within(
            Transform.Parent is { } above ? Of(above.Entity).Locate() : new Placement(default, Matrix3x2.Identity));

    private Rect Room(Rect parent) => Rect.FromMinMax(
        parent.Min + parent.Size * AnchorMin + new Vector2(m_margin.X, m_margin.W),
        parent.Min + parent.Size * AnchorMax - new Vector2(m_margin.Z, m_margin.Y));

    private Vector2 Preset(float whenStretched)
    {
        var (row, column) = Math.DivRem((int)m_anchor, AnchorGrid);
        return new Vector2(
            column == Stretched ? whenStretched : column / 2f, row == Stretched ? whenStretched : row / 2f);
    }
}
