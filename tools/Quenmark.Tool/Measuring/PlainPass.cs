/*
 * Times a fixed and minimal piece of drawing, against which a game's frames can be judged on the
 * same machine. The constructor prepares the device, material and picture from the host's window,
 * Measure adds one time for each repeat, and Dispose releases the device.
 */
using System.Diagnostics;

namespace Quenmark.Tool;

/// <summary>The yardstick of a machine's drawing: one texture copied to the whole window, and a swap.</summary>
internal sealed class PlainPass(DesktopHost host) : IDisposable
{
    private const int Repeats = 10;

    private readonly Device m_device = new(host.Window.Gl);
    private readonly Material m_copy = new(Shaders.Copy);
    /// <summary>
    /// Sized once, so the window must have its final size before this is constructed.
    /// </summary>
    private readonly RenderTarget m_picture = new(Screen.Width, Screen.Height);

    public void Measure(Samples milliseconds)
    {
        m_copy.Values.Set("_MainTex", m_picture);
        for (int i = 0; i < Repeats; i++)
        {
            long start = Stopwatch.GetTimestamp();
            m_device.SetFramebuffer(0, Screen.Width, Screen.Height);
            m_device.SetState(BlendMode.Opaque);
            m_device.DrawQuads(m_copy);
            host.Window.Swap();
            // Waits for the graphics card; without it the time could leave out work still queued.
            m_device.Gl.Finish();
            milliseconds.Add(Samples.MillisecondsSince(start));
        }
    }

    public void Dispose() => m_device.Dispose();
}
