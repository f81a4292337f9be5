namespace Quenmark.Desktop;

/// <summary>The rectangle of a light's view that its shadow map covers: no more than the camera needs.</summary>
/// <remarks>
/// Its sides go in steps of a fourth root of two, and its centre in steps of a sixteenth of its sides, which are
/// whole texels of any map: as the camera moves the texels stay where they were, so edges do not crawl. It stays as
/// it is while it still holds what it must, so that a camera that sways never has the map drawn again.
/// </remarks>
internal sealed class ShadowWindow
{
    /// <summary>The window narrows to a sixteenth of the widest, where a lamp's texel is a few millimetres.</summary>
    private const int Deepest = 16;

    /// <summary>Within this share of its half sides the shader shades in full; beyond it shadows fade out.</summary>
    private const float Whole = 0.93f;

    private const float CentreSteps = 8;

    /// <summary>
    /// What a new window holds of its half sides: its centre may stray half a step from the middle, and half a step
    /// more is left spare, so that a camera that pans moves it only now and then.
    /// </summary>
    private const float Room = Whole - 1 / CentreSteps;

    private (int X, int Y) m_level = (-1, -1);
    private float m_widest;
    private bool m_isBounded;

    public Vector2 Centre { get; private set; }

    public Vector2 Half { get; private set; }

    /// <summary>Starts afresh, as for another light.</summary>
    public void Forget() => m_level = (-1, -1);

    /// <summary>Covers a rectangle, narrowing from a square of half side <paramref name="widest"/>.</summary>
    /// <param name="isBounded">
    /// Whether the window stays inside the widest square, which then has the origin at its centre.
    /// </param>
    public void Fit(Vector2 low, Vector2 high, float widest, bool isBounded)
    {
        if (isBounded)
            (low, high) = (Vector2.Clamp(low, new(-widest), new(widest)), Vector2.Clamp(high, new(-widest), new(widest)));

        var reach = (high - low) / 2 / widest;
        var level = (LevelFor(reach.X), LevelFor(reach.Y));
        var isNarrowEnough = level.Item1 <= m_level.X + 1 && level.Item2 <= m_level.Y + 1;
        if (m_level.X >= 0 && widest == m_widest && isBounded == m_isBounded && isNarrowEnough && Holds(low, high))
            return;

        (m_level, m_widest, m_isBounded) = (level, widest, isBounded);
        Half = widest * new Vector2(MathF.Pow(2, -level.Item1 / 4f), MathF.Pow(2, -level.Item2 / 4f));
        var step = Half / CentreSteps;
        Centre = Vector2.Round((low + high) / 2 / step) * step;
        if (isBounded)
            Centre = Vector2.Clamp(Centre, Half - new Vector2(widest), new Vector2(widest) - Half);
    }

    /// <summary>The narrowest of the steps that still has room for a share of the widest.</summary>
    private static int LevelFor(float share) =>
        Math.Clamp((int)MathF.Floor(4 * MathF.Log2(Room / Math.Max(share, 1e-6f))), 0, Deepest);

    /// <summary>Whether the rectangle lies where the window shades in full, or where no light of it falls.</summary>
    private bool Holds(Vector2 low, Vector2 high)
    {
        var (from, to) = (Centre - Half * Whole, Centre + Half * Whole);
        if (m_isBounded)
        {
            // Beyond the widest there is nothing to shade.
            var edge = new Vector2(m_widest) - Half * 1.001f;
            from = Vector2.ConditionalSelect(Vector2.LessThanOrEqual(Centre, -edge), new(-m_widest), from);
            to = Vector2.ConditionalSelect(Vector2.GreaterThanOrEqual(Centre, edge), new(m_widest), to);
        }

        return Vector2.LessThanOrEqualAll(from, low) && Vector2.LessThanOrEqualAll(high, to);
    }
}
