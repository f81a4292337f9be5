namespace Quenmark.Platform;

/// <summary>How serious a line of the log is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Something threw where nothing should; fails a test or a play script.</summary>
    Exception,
}
