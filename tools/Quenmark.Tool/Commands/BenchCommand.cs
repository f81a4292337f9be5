using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Quenmark.Tool;

/// <summary>The benchmark: frame, load and start-up times and memory, as a table and as JSON.</summary>
internal sealed class BenchCommand : ICommand
{
    /// <summary>Of all levels it has the longest step, and none is noticeably slower to draw.</summary>
    private const string Heaviest = "Game_Cpt4_LV3";

    public string Usage => "bench [--scene LEVEL]";

    public string Purpose =>
        "Measures the heaviest level's walkthrough in a window; prints a table and a line of JSON.";

    public int Run(CommandLine line)
    {
        string level = line.Value("--scene") ?? Heaviest;
        line.RefuseRest(Usage);
        if (!File.Exists(LevelRun.StepsOf(level)))
            throw new StartupException($"There is no walkthrough of \"{level}\".");

        try
        {
            (string size, List<Figure> figures) = Measure(level);
            Print($"{level} at {size} on {Environment.ProcessorCount} cores", figures);
            return 0;
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static (string Size, List<Figure> Figures) Measure(string level)
    {
        // Fills the driver's cache of compiled shaders, or a machine's first benchmark would differ from the rest.
        StartUp.Milliseconds(level);

        // The first run loads the level into a fresh process, as a player's "Continue" does.
        var low = LevelRun.Measure(level, GraphicsQualityConnection.TierLow);
        var medium = LevelRun.Measure(level, GraphicsQualityConnection.TierMedium);
        double megabytes = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
        double plain = Samples.Together(low.PlainPasses, medium.PlainPasses).Median;
        Samples steps = Steps.OfWalkthrough(level);
        return (low.Size,
        [
            new("step_ms_p50", steps.Median, 0.5),
            new("step_ms_p99", steps.Percentile(99), 2),
            new("alloc_bytes_per_frame", low.BytesWhileWalking.Mean, 256),
            new("gen2_collections", low.FullCollections + medium.FullCollections, 0),
            new("plain_pass_ms", plain, null),
            new("draw_ms_low", low.WholeFrames.Median, plain * 12),
            new("draw_ms_medium", medium.WholeFrames.Median, plain * 25),
            .. AmongLights(),
            new("level_load_ms", low.LoadMilliseconds, 300),
            new("start_ms", StartUp.Measure(), 1500),
            new("peak_rss_mb", megabytes, 500),
        ]);
    }

    /// <summary>
    /// Each count may cost no more than the fewest lamps' step scaled by the number of lamps, and 256 no more than 8.
    /// </summary>
    private static List<Figure> AmongLights()
    {
        const int Fewest = 16;
        double fewest = Steps.AmongLights(Fewest).Median;
        List<Figure> figures = [new("step_ms_by_lights", fewest, null, $"{Fewest}")];
        foreach (int count in (int[])[64, 256])
        {
            double linear = fewest * count / Fewest;
            double reach = count == 256 ? Math.Min(linear, 8) : linear;
            figures.Add(new("step_ms_by_lights", Steps.AmongLights(count).Median, reach, $"{count}"));
        }

        return figures;
    }

    private static void Print(string heading, List<Figure> figures)
    {
        Console.WriteLine(heading);
        Console.WriteLine($"{"",-24}{"measured",10}{"reach",10}");
        var json = new JsonObject();
        foreach ((string key, double value, double? reach, string? part) in figures)
        {
            string verdict = value > reach ? "  missed" : "";
            Console.WriteLine($"{$"{key} {part}",-24}{value,10:0.##}{reach,10:0.##}{verdict}");
            JsonNode parent = part == null ? json : json[key] ??= new JsonObject();
            parent[part ?? key] = Math.Round(value, 3);
        }

        Console.WriteLine(json.ToJsonString());
    }
}
