/*
 * Collects coloured line segments in one shared list and has the engine draw them at the end of
 * the frame. Rays, boxes and spheres are all broken down into calls to Line, which drops them
 * while IsShown is off. The list is emptied at the Input stage, so a shape that should stay
 * visible must be added again each frame, after that stage.
 */
namespace Quenmark.Platform;

/// <summary>Lines for level builders, shown for one frame and only when asked for.</summary>
public sealed class DebugLines : Service<DebugLines>
{
    private const int CircleSteps = 24;

    /// <summary>While off, nothing is collected.</summary>
    public bool IsShown { get; set; }

    public List<(Vector3 From, Vector3 To, Color Color)> Lines { get; } = [];

    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        if (Current.IsShown)
            Current.Lines.Add((from, to, color));
    }

    public static void Ray(Vector3 from, Vector3 along, Color color) => Line(from, from + along, color);

    public static void WireBox(Vector3 center, Vector3 size, Color color)
    {
        var box = Box.Around(center, size / 2);
        for (var corner = 0; corner < 8; corner++)
        {
            // The bits of a corner's number pick its side: 1 for X, 2 for Y, 4 for Z. Going only
            // from a clear bit to a set one draws each of the 12 edges once; corner 5 gives just 5
            // to 7.
            for (var axis = 1; axis < 8; axis *= 2)
            {
                if ((corner & axis) == 0)
                    Line(box.Corner(corner), box.Corner(corner | axis), color);
            }
        }
    }

    public static void WireSphere(Vector3 center, float radius, Color color)
    {
        Circle(center, Vector3.UnitX * radius, Vector3.UnitY * radius, color);
        Circle(center, Vector3.UnitY * radius, Vector3.UnitZ * radius, color);
        Circle(center, Vector3.UnitZ * radius, Vector3.UnitX * radius, color);
    }

    protected internal override void OnStage(FrameStage stage)
    {
        if (stage == FrameStage.Input)
            Lines.Clear();
        else if (stage == FrameStage.EndOfFrame && IsShown)
            Engine.Current.DrawDebug();
    }

    private static void Circle(Vector3 center, Vector3 first, Vector3 second, Color color)
    {
        var from = center + first;
        for (var step = 1; step <= CircleSteps; step++)
        {
            // The last step is a full turn, which closes the ring.
            var (sin, cos) = MathF.SinCos(step * MathF.Tau / CircleSteps);
            var to = center + first * cos + second * sin;
            Line(from, to, color);
            from = to;
        }
    }
}
