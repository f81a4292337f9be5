namespace Quenmark.Game;

/// <summary>Marks a reach with a level circle of debug lines.</summary>
public sealed class UtilDrawSphere : Component
{
    private const float SegmentAngle = 0.1f;
    private const int MinPaletteSize = 7;

    [Designer] private Transform? baseObject;
    [Designer] private int setColor;
    [Designer] private Vector3 m_position;
    [Designer] private float m_radius = 1f;

    /// <summary>A palette of its own, in place of the markers' usual one; a short one is replaced.</summary>
    [Designer] private Color[] color = [];

    public void OnDrawCircle(Vector3 position, float radius, int colorIndex)
    {
        (m_position, m_radius, setColor) = (position, radius, colorIndex);
        InitColor();
        DrawCircle();
    }

    protected override void DrawDebug()
    {
        if (color.Length < MinPaletteSize)
            InitColor();
        if (baseObject.IsAlive())
            DrawCircle();
    }

    private void DrawCircle()
    {
        Vector3 centre = baseObject.IsAlive() ? baseObject.Position : m_position;
        Color ink = Locator.Pick(color, setColor);
        for (float angle = 0f; angle < 6.28f; angle += SegmentAngle)
            DebugLines.Line(centre + Spoke(angle), centre + Spoke(angle + SegmentAngle), ink);
    }

    private Vector3 Spoke(float angle) => new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * m_radius;

    private void InitColor() => color = [.. Locator.Colors];
}
