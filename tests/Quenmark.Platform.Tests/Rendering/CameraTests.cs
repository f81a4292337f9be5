/*
 * Checks that Camera turns world points into screen and viewport places, and screen places back
 * into rays. The first test uses numbers that can be worked out by hand, the second goes there and
 * back with a tilted camera.
 */
namespace Quenmark.Platform.Tests;

public sealed class CameraTests
{
    [Fact]
    public void ProjectsIntoItsViewportUnclampedWithSignedDepth()
    {
        using var run = TestRun.WithScene("Eye: { Camera: { fieldOfView: 90, viewport: [0.5, 0, 0.5, 1] } }");
        Screen.Resize(800, 400);
        var camera = Camera.Main!;

        // The viewport is the right half of the screen, 400 by 400 pixels from x = 400. With a
        // field of view of 90 degrees the view at depth 2 reaches 2 to each side, so (2, 2, 2)
        // lands in the top right corner.
        AssertNear(new Vector3(600, 200, 2), camera.WorldToScreen(new Vector3(0, 0, 2)));
        AssertNear(new Vector3(800, 400, 2), camera.WorldToScreen(new Vector3(2, 2, 2)));
        AssertNear(new Vector3(-0.5f, 0.5f, 2), camera.WorldToViewport(new Vector3(-4, 0, 2)));
        Assert.Equal(-3, camera.WorldToScreen(new Vector3(0, 0, -3)).Z);
    }

    [Fact]
    public void TheRayThroughAPointsPixelMeetsThePoint()
    {
        using var run = TestRun.WithScene("Eye: { position: [1, 9, -6], rotation: [55, 20, 0], Camera: {} }");
        var point = new Vector3(4, 0, 1);

        var (origin, direction) = Camera.Main!.ScreenToRay(Camera.Main.WorldToScreen(point).AsVector2());

        // This meets the point only if the direction has length 1.
        AssertNear(point, origin + direction * Vector3.Distance(origin, point));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected} but got {actual}.");
}
