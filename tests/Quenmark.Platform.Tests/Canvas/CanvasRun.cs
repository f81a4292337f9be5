namespace Quenmark.Platform.Tests;

/// <summary>Starts a run with one canvas on a screen of its reference size, so that a unit is a pixel.</summary>
internal static class CanvasRun
{
    public static TestRun With(string children, params (string Path, string Text)[] files)
    {
        var run = TestRun.WithScene(
            "Root:\n  Canvas: { referenceResolution: [400, 200] }\n  children:\n    "
                + children.ReplaceLineEndings("\n    "),
            files);
        Screen.Resize(400, 200);
        run.Frames(2);
        return run;
    }

    public static Rect AreaOf(this TestRun run, string name) => UIRect.Of(run[name]).ScreenRect;
}
