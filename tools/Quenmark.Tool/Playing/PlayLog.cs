namespace Quenmark.Tool;

/// <summary>Keeps the game's log during a play, and notices lines that should fail it.</summary>
public sealed class PlayLog
{
    // The input-phase machine reports every request that it refuses, also in ordinary play.
    private readonly List<string> m_allowed = ["From State ["];

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    private string? Offence { get; set; }

    /// <summary>Lets errors and exceptions that hold this text pass from now on.</summary>
    public void Allow(string text) => m_allowed.Add(text);

    public int Count(string text) => Lines.Count(line => line.Message.Contains(text));

    internal void Listen(PlaySetup setup) => Log.Current.Written += (level, message) =>
    {
        Lines.Add((level, message));
        if (setup.PrintsLog)
            Console.WriteLine($"{Time.Real,7:F2} [{level}] {message}");

        if (level >= (setup.IsLenient ? LogLevel.Exception : LogLevel.Error) && !m_allowed.Exists(message.Contains))
            Offence ??= message;
    };

    internal void FailOnOffence()
    {
        (string? offence, Offence) = (Offence, null);
        if (offence != null)
            throw new PlayFailure($"the log says: {offence}");
    }
}
