/*
 * Plays sittings with consecutive seeds until the wanted number of frames is reached, and prints
 * for each failed one the command that repeats it. The sittings share one tally, whose frame count
 * ends the loop, so each sitting has to add its frames there.
 */
namespace Quenmark.Tool;

/// <summary>Runs the sittings of a soak and reports on them.</summary>
internal sealed class SoakCommand : ICommand
{
    public string Usage => "soak [--seed N] [--frames N] [--scene NAME] [--draw] [--log]";

    public string Purpose => "Plays at random on every device, and prints the seed of each sitting that goes wrong.";

    public int Run(CommandLine line)
    {
        int seed = line.Number("--seed", 1);
        int frames = line.Number("--frames", 100_000);
        string? scene = line.Value("--scene");
        bool draws = line.Flag("--draw");
        bool printsLog = line.Flag("--log");
        line.RefuseRest(Usage);

        var tally = new SoakTally();
        int failures = 0;
        for (; tally.Frames < frames; seed++)
        {
            using var sitting = new Sitting(seed, tally, scene, draws, printsLog);
            // The last sitting is cut to what is left: with 99,500 of 100,000 frames played, it
            // gets at most 500.
            if (sitting.Run(Math.Min(frames - tally.Frames, Sitting.Length)) is not { } fault)
                continue;

            failures++;
            string options = (scene == null ? "" : $" --scene {scene}") + (draws ? " --draw" : "");
            Console.Error.WriteLine(fault);
            Console.Error.WriteLine($"  Again: scripts/tool soak --seed {seed} --frames {Sitting.Length}{options}");
        }

        Console.WriteLine($"{tally}\n{tally.Frames} frames; sittings that went wrong: {failures}.");
        return failures == 0 ? 0 : 1;
    }
}
