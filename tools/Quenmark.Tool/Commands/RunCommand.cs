/*
 * Builds a PlaySetup from the options, plays one script in it and turns the outcome into an exit
 * code. A PlayFailure is printed to the error stream and leaves a picture named "failure"; other
 * exceptions pass through to the caller.
 */
namespace Quenmark.Tool;

/// <summary>Runs one play script, headless or in a window.</summary>
internal sealed class RunCommand : ICommand
{
    public string Usage =>
        "run FILE [--data-dir DIR] [--platform P] [--edition E] [--seed N] [--window] [--shots DIR]"
        + " [--debug-lines] [--log] [--lenient]";

    public string Purpose =>
        "Runs a play script. --debug-lines draws markers; --log prints the log; --lenient lets errors in it pass.";

    public int Run(CommandLine line)
    {
        var setup = new PlaySetup
        {
            DataFolder = line.Value("--data-dir"),
            Platform = PlaySetup.ParsePlatform(line.Value("--platform") ?? "linux"),
            Edition = PlaySetup.ParseEdition(line.Value("--edition") ?? "standard"),
            Seed = line.Number("--seed", 0),
            IsInWindow = line.Flag("--window"),
            ShotsFolder = line.Value("--shots"),
            ShowsDebugLines = line.Flag("--debug-lines"),
            PrintsLog = line.Flag("--log"),
            IsLenient = line.Flag("--lenient"),
        };
        // Checked before the play is created, so a forgotten script name costs no start of the
        // game.
        string file = line.Word() ?? throw new StartupException($"Which script? {Usage}");
        line.RefuseRest(Usage);

        // Lives until the method returns, so the catch block can still take its picture of the
        // failed play.
        using var play = new Play(setup);
        try
        {
            play.RunFile(file);
            Console.WriteLine($"{file}: every step held.");
            return 0;
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            play.Shoot("failure");
            return 1;
        }
    }
}
