namespace Quenmark.Game;

/// <summary>Marks a place with a cross of debug lines along its object's axes.</summary>
public sealed class Locator : Component
{
    /// <summary>The palette of all markers.</summary>
    public static readonly IReadOnlyList<Color> Colors =
    [
        Color.Green, Color.Red, Color.Blue, new(1f, 0.92156863f, 0.015686275f),
        Color.Cyan, Color.White, Color.Black, new(1f, 0f, 1f),
    ];

    [Designer] private float size = 1f;
    [Designer] private int setColor;

    /// <summary>Adds a small cross at the forward end.</summary>
    [Designer] private bool markZ;

    /// <summary>An index beyond the palette takes its nearest end.</summary>
    public static Color Pick(IReadOnlyList<Color> palette, int index) =>
        palette[Math.Clamp(index, 0, palette.Count - 1)];

    protected override void DrawDebug()
    {
        Vector3 centre = Transform.Position;
        DrawThrough(centre, Transform.Right * size);
        DrawThrough(centre, Transform.Up * size);
        DrawThrough(centre, Transform.Forward * size);
        if (!markZ)
            return;

        Vector3 tip = centre + Transform.Forward * size;
        DrawThrough(tip, Transform.Right * size * 0.2f);
        DrawThrough(tip, Transform.Up * size * 0.2f);
    }

    private void DrawThrough(Vector3 centre, Vector3 arm) =>
        DebugLines.Line(centre - arm, centre + arm, Pick(Colors, setColor));
}
