namespace Quenmark.Game;

/// <summary>Marks a place with a cube of debug lines.</summary>
public sealed class UtilDrawCube : Component
{
    [Designer] private int setColor;
    [Designer] private float length = 1f;

    protected override void DrawDebug() =>
        DebugLines.WireBox(Transform.Position, new Vector3(length), Locator.ColorAt(setColor));
}
