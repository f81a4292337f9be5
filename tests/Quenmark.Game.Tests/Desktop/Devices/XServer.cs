/*
 * Finds and works a window by running xdotool, and closes it by talking to Xlib directly. WindowOf
 * gives the window's id as text, which callers hand back to Xdotool or to Close.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quenmark.Game.Tests;

/// <summary>Works a real window from outside, as the user and the window manager would.</summary>
internal static class XServer
{
    private const string Library = "libX11.so.6";

    /// <summary>
    /// Waits until a visible window matches both the process and the name, and takes the first if
    /// there are several. If none turns up before Xdotool gives up, the result is empty.
    /// </summary>
    public static string WindowOf(int processId) =>
        Xdotool("search", "--sync", "--onlyvisible", "--all", "--pid", $"{processId}", "--name", "^Quenmark$")
            .Split('\n')[0];

    public static string Xdotool(params string[] arguments)
    {
        using Process process =
            Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // A search that waits for a window might never end, so it is killed after 20 seconds and
        // whatever it printed is returned.
        if (!process.WaitForExit(20_000))
            process.Kill();

        return process.StandardOutput.ReadToEnd();
    }

    /// <summary>Sends what a window manager sends for a click on the close box; the virtual screen has none.</summary>
    public static void Close(string window)
    {
        const int clientMessage = 33;
        const int bitsInDatum = 32;
        nint display = XOpenDisplay(0);
        nint id = nint.Parse(window);
        // Lays out Xlib's client message by hand, as an event of 24 longs: on 64-bit Linux the
        // type is slot 0, the window 4, the message type 5, the format 6 and the data starts at 7.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (clientMessage, id, bitsInDatum);
        message[5] = XInternAtom(display, "WM_PROTOCOLS", 0);
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        XSendEvent(display, id, 0, 0, message);
        // Closing the connection also flushes it, so the message is sent before the connection
        // ends.
        XCloseDisplay(display);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Library)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
