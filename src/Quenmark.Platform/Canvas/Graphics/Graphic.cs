using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>Something drawn in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    [Designer] private Ink m_color = Ink.White;

    public UIRect Rect => field ??= UIRect.Of(Entity);

    /// <summary>Multiplies everything the graphic draws.</summary>
    public Color Color
    {
        get => m_color;
        set => m_color = new Ink(value);
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the rectangle catches pointers, however transparent it is.</summary>
    [Designer] public bool HitTarget { get; set; }

    /// <summary>Grows with each change of look other than colour and place, which the canvas compares itself.</summary>
    internal int Revision { get; private set; }

    /// <summary>
    /// The size that suits the content, given a fixed width or else the height; none if any size does.
    /// </summary>
    internal virtual Vector2? Measure(float? width, float height) => null;

    /// <summary>What painting touches, from the rectangle's top left, y down.</summary>
    internal virtual SKRect Covered(Vector2 size) => SKRect.Create(size.X, size.Y);

    internal abstract void Paint(Painter painter, Vector2 size, Color color);

    protected void Invalidate() => Revision++;

    protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;

        slot = value;
        Invalidate();
        return true;
    }
}
