namespace Quenmark.Game;

/// <summary>Marks a place with a cube of debug lines.</summary>
public sealed class UtilDrawCube : Component
{
    [Designer] private int setColor;
    [Designer] private float length = 1f;

    /// <summary>A palette of its own, in place of the markers' usual one.</summary>
    [Designer] private Color[] color = [];

    protected override void DrawDebug()
    {
        if (color.Length == 0)
            InitColor();
        DebugLines.WireBox(Transform.Position, new Vector3(length), Locator.Pick(color, setColor));
    }

    private void InitColor() => color = [.. Locator.Colors];
}
