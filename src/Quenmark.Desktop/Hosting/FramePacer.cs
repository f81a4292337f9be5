using System.Diagnostics;
using static SDL.SDL3;

namespace Quenmark.Desktop;

/// <summary>Holds frames to the chosen rate, since some of the game's easings advance per frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private double m_lastFrame;
    private double m_nextFrame;

    /// <summary>Sleeps until the next frame is due, and answers the time since the last.</summary>
    public double WaitForFrame(int framesPerSecond)
    {
        double period = 1.0 / framesPerSecond;
        double early = m_nextFrame - m_clock.Elapsed.TotalSeconds;
        if (early > 0)
            SDL_DelayPrecise((ulong)(early * 1e9));

        // A little lateness is made up for, so the rate holds; a stall is not.
        double now = m_clock.Elapsed.TotalSeconds;
        m_nextFrame = Math.Max(m_nextFrame + period, now + period / 2);
        double elapsed = now - m_lastFrame;
        m_lastFrame = now;
        return elapsed;
    }
}
