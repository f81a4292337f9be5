/*
 * Starts the game's assembly with dotnet and lets a test follow it through its files, exit code
 * and error output. The constructor starts it at once in a temporary home; Until waits while it
 * runs and End waits for it to finish. Dispose kills it if it still runs, and deletes the home
 * only once it is gone.
 */
using System.Diagnostics;

namespace Quenmark.Game.Tests;

/// <summary>The game's executable in a process of its own, with a fresh data folder.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder m_home = new();
    private readonly Process m_process;
    private readonly Task<string> m_complaints;

    /// <summary>Each of <paramref name="variables"/> is NAME=VALUE, or NAME= to unset it.</summary>
    public GameProcess(string[] arguments, params string[] variables)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, .. arguments])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["XDG_DATA_HOME"] = m_home.Path,

                // A machine without a sound card, whatever this one has.
                ["SDL_AUDIO_DRIVER"] = "alsa",
                ["ALSA_CONFIG_PATH"] = "/dev/null",
            },
        };
        // Only the first two parts of the split are used, so a value cannot itself hold an equals
        // sign.
        foreach (string[] variable in variables.Select(each => each.Split('=')))
            start.Environment[variable[0]] = variable[1] == "" ? null : variable[1];

        m_process = Process.Start(start)!;
        // Reading starts at once, so that a full pipe can never block the game.
        m_complaints = m_process.StandardError.ReadToEndAsync();
    }

    public int Id => m_process.Id;

    public string Log => Read(Platform.Log.FileName);

    /// <summary>
    /// A missing file reads as empty text, so the log can be polled before the game has made it.
    /// </summary>
    public string Read(string file) =>
        Path.Combine(m_home.Path, "Quenmark", file) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>
    /// The wait also ends when the process exits, so the condition is asked once more; a failure
    /// shows the log.
    /// </summary>
    public void Until(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(() => m_process.HasExited || condition(), s_patience) && condition(), Log);

    public (int Code, string Complaints) End()
    {
        Assert.True(m_process.WaitForExit(s_patience), "The game did not end.");
        return (m_process.ExitCode, m_complaints.Result.Trim());
    }

    public void Dispose()
    {
        m_process.Kill();
        m_process.WaitForExit();
        m_process.Dispose();
        m_home.Dispose();
    }
}
