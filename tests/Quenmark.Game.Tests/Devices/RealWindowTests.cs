/*
 * Sends real X key and mouse events through xdotool and checks after each step that the game
 * walked, paused or resumed.
 */
using System.Diagnostics;

namespace Quenmark.Game.Tests;

/// <summary>The real window, worked from outside by the X server's own key and mouse events.</summary>
public sealed class RealWindowTests() : Yard(new PlaySetup { IsInWindow = true })
{
    [XServerFact]
    public void KeysWalkAndPauseAndTheMouseResumes()
    {
        // The search may print several window ids, one to a line; the first is used.
        string window =
            Xdotool("search", "--sync", "--pid", $"{Environment.ProcessId}", "--name", "^Quenmark$").Split('\n')[0];
        // The key stays down until the keyup below, so the walk goes on for as long as the
        // position needs.
        Xdotool("mousemove", "--window", window, "20", "20", "windowfocus", "--sync", window, "keydown", "w");
        Play.Until(() => Ninka.Transform.Position.Z > 3.3f);

        Xdotool("keyup", "w", "key", "Escape");
        Play.Do("until panel PlayerPause\nwait 0.5");

        Vector2 button = Hands.ScreenPointOf(Play.Find("Continue"));
        // X counts rows from the top and the game from the bottom: on a screen 720 high, a button
        // at 200 is clicked at 520.
        Xdotool("mousemove", "--window", window, $"{(int)button.X}", $"{Screen.Height - (int)button.Y}", "click", "1");
        Play.Do("until phase CharacterMoving");
        Assert.Equal(Vector2.Zero, Stride());
    }

    private static string Xdotool(params string[] arguments)
    {
        using Process process =
            Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        if (!process.WaitForExit(20_000))
            process.Kill();

        return process.StandardOutput.ReadToEnd();
    }

    private sealed class XServerFactAttribute : FactAttribute
    {
        public XServerFactAttribute()
        {
            if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null)
                Skip = "Needs an X server; scripts/test brings one.";
        }
    }
}
