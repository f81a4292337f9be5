namespace Quenmark.Platform;

/// <summary>The run's log, written to Player.log in the data folder.</summary>
public sealed class Log : Service<Log>
{
    public const string FileName = "Player.log";

    private readonly Lock m_lock = new();
    private readonly HashSet<string> m_warnedOnce = [];
    private readonly StreamWriter? m_file = Open();

    /// <summary>Raised for every line; hosts and tests listen.</summary>
    public event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>For faults that would otherwise be reported every frame.</summary>
    public static void WarningOnce(string message)
    {
        if (Current.m_warnedOnce.Add(message))
            Warning(message);
    }

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, object? where = null) =>
        Write(LogLevel.Exception, where == null ? exception.ToString() : $"In {where}: {exception}");

    protected internal override void OnShutdown() => m_file?.Dispose();

    private static void Write(LogLevel level, string message)
    {
        if (!Engine.IsRunning)
            return;

        Log log = Current;
        lock (log.m_lock)
        {
            try
            {
                log.m_file?.WriteLine($"[{level}] {message}");
            }
            catch (IOException)
            {
                // A full disk must not end the game, and there is nowhere left to say so.
            }

            log.Written?.Invoke(level, message);
        }
    }

    private static StreamWriter? Open()
    {
        try
        {
            Directory.CreateDirectory(App.DataFolder);
            string path = Path.Combine(App.DataFolder, FileName);
            return new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, 0))
            {
                AutoFlush = true,
            };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be written: {exception.Message}");
            return null;
        }
    }
}
