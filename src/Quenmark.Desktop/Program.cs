/*
 * Reads the command line, plays the game and turns the outcome into an exit code: 0 after a normal
 * end or --help, 1 after a crash, 2 when start-up is refused. Main hands over to Play, which
 * builds the options, and Play to Run, which owns the DesktopHost. A StartupException passes
 * through Run, whose finally block still runs, and is printed by Main.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Quenmark.Desktop;

/// <summary>The game's executable.</summary>
internal static class Program
{
    private const string Usage = "Usage: Quenmark [--scene NAME] [--data-dir DIR]";

    private static int Main(string[] arguments)
    {
        try
        {
            return Play(new CommandLine(arguments));
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 2;
        }
    }

    private static int Play(CommandLine line)
    {
        if (line.Flag("--help"))
        {
            Console.WriteLine(Usage);
            return 0;
        }

        EngineOptions options = GameFolders.Options(line.Value("--data-dir") ?? GameFolders.UserData) with
        {
            StartScene = line.Value("--scene"),
            Edition = typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(entry => entry.Key == "Edition").Value!,
            Seed = Environment.TickCount,
            StartedAtUtc = DateTime.UtcNow,
        };
        // Reading an option removes it, so what is left now is unknown; this must come after the
        // last Value or Flag call.
        line.RefuseRest(Usage);

        // Meant for exceptions on other threads; Run catches those of this one.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Exception((Exception)crash.ExceptionObject);
        return Run(options);
    }

    /// <summary>Plays until the game quits or crashes, and answers the exit code.</summary>
    internal static int Run(EngineOptions options)
    {
        DesktopHost? host = null;
        try
        {
            host = new DesktopHost(options);
            // Both registrations are let go before the finally block disposes the engine they use.
            using var terminate = QuitOn(PosixSignal.SIGTERM, host.Engine);
            using var interrupt = QuitOn(PosixSignal.SIGINT, host.Engine);
            Log.Info($"Quenmark {App.Version}, {options.Edition} edition, drawn by {App.Device.GraphicsName}.");
            host.Engine.Boot();
            host.Run();
            return 0;
        }
        catch (Exception crash) when (crash is not StartupException)
        {
            // The log belongs to a run, and a library that will not load fails before there is one.
            using Engine? forTheLog = host == null ? new Engine(options) : null;
            Log.Exception(crash);
            string log = Path.Combine(options.DataFolder, Log.FileName);
            Console.Error.WriteLine($"Quenmark crashed: {crash.Message} The details are in {log}.");
            return 1;
        }
        finally
        {
            host?.Dispose();
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Engine engine) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Cancelling the default action keeps the process alive, so that Run's loop can see
            // HasQuit and the host is disposed in order.
            context.Cancel = true;
            engine.RequestQuit();
        });
}
