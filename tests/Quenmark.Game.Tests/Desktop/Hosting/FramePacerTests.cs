using System.Diagnostics;
using Quenmark.Desktop;

namespace Quenmark.Game.Tests;

/// <summary>The window's own pace, which the per-frame easings rely on whatever the display does.</summary>
public sealed class FramePacerTests
{
    [Fact]
    public void FramesAreHeldToTheRateAndAStallIsNotMadeUpFor()
    {
        var pacer = new FramePacer();
        pacer.WaitForFrame(60);
        var clock = Stopwatch.StartNew();
        for (int frame = 0; frame < 30; frame++)
            pacer.WaitForFrame(60);

        Assert.True(clock.Elapsed.TotalSeconds > 29 / 60.0, $"30 frames took {clock.Elapsed.TotalSeconds} s.");

        Thread.Sleep(300);
        Assert.True(pacer.WaitForFrame(60) >= 0.3);

        // Only a busy machine makes these longer; racing to catch up would make them next to nothing.
        for (int frame = 0; frame < 5; frame++)
            Assert.True(pacer.WaitForFrame(60) > 0.25 / 60);
    }
}
