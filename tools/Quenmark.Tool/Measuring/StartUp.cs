/*
 * Starts the game as a process of its own, polls its log for the message of the first frame and
 * then kills it. Each start gets a new data folder, so the message cannot come from an earlier
 * run's log. Measure takes the median of three starts.
 */
using System.Diagnostics;

namespace Quenmark.Tool;

/// <summary>How long the executable takes from its start to the title's first frame, on a new data folder.</summary>
internal static class StartUp
{
    public static double Measure()
    {
        var starts = new Samples();
        for (int i = 0; i < 3; i++)
            starts.Add(Milliseconds("Title"));

        return starts.Median;
    }

    /// <summary>Runs the executable until it shows the scene.</summary>
    public static double Milliseconds(string scene)
    {
        using var data = new TemporaryFolder();
        string log = Path.Combine(data.Path, Log.FileName);
        long start = Stopwatch.GetTimestamp();
        using var game = Process.Start(
            "dotnet", [typeof(DesktopHost).Assembly.Location, "--scene", scene, "--data-dir", data.Path]);
        while (!HasShownAFrame(log))
        {
            // Also serves as the pause between two looks at the log, so the result can be some 5
            // ms late.
            if (game.WaitForExit(5))
                throw new PlayFailure("The game ended before its first frame.");
        }

        double milliseconds = Samples.MillisecondsSince(start);
        game.Kill();
        // Lets the process end before its data folder is disposed of.
        game.WaitForExit();
        return milliseconds;
    }

    private static bool HasShownAFrame(string log)
    {
        if (!File.Exists(log))
            return false;

        // Shared for writing too, since the game still has its log open.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(DesktopHost.FirstFrameMessage);
    }
}
