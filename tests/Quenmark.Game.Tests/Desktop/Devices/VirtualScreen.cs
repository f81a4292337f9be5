using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quenmark.Game.Tests;

/// <summary>
/// The X server that the real-window tests work: the one DISPLAY names, or else a virtual screen started for this
/// test process and ended with it.
/// </summary>
internal static class VirtualScreen
{
    private static readonly Lazy<string?> s_absence = new(Bring);

    /// <summary>Why no real window can be opened and worked here, or null once a screen is up.</summary>
    public static string? Absence => s_absence.Value;

    private static string? Bring()
    {
        if (!OperatingSystem.IsLinux())
            return "Real windows are worked with xdotool, on Linux only.";
        if (FindProgram("xdotool") is null)
            return "xdotool, which works the real windows, is not installed; scripts/test installs it.";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        if (FindProgram("Xvfb") is not { } xvfb)
            return "DISPLAY names no X server, and Xvfb is not installed to make one; scripts/test installs it.";

        // The server picks a free display itself and writes its number once it takes connections.
        ProcessStartInfo start = new(xvfb, ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            return "Xvfb did not start a virtual screen.";
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            server.Kill();
            server.WaitForExit(2000);
        };

        // The runtime keeps its own copy of the environment, for the processes it starts; the window library in
        // this process reads the C library's.
        string display = ":" + number.Result.Trim();
        Environment.SetEnvironmentVariable("DISPLAY", display);
        setenv("DISPLAY", display, 1);
        return null;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    private static string? FindProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
