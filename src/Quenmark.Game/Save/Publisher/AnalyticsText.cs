using System.Globalization;

namespace Quenmark.Game;

/// <summary>The forms in which tracked events give times.</summary>
public static class AnalyticsText
{
    // A damaged save can hold any level time at all, and a win must not fail over its report.
    private const double LongestSeconds = 1e11;

    /// <summary>To the millisecond, as in 00:02:05.3420000.</summary>
    public static string Duration(double seconds)
    {
        seconds = double.IsNaN(seconds) ? 0 : Math.Clamp(seconds, -LongestSeconds, LongestSeconds);
        var milliseconds = (long)Math.Round(seconds * 1000, MidpointRounding.AwayFromZero);
        return TimeSpan.FromMilliseconds(milliseconds).ToString("c", CultureInfo.InvariantCulture);
    }

    /// <summary>As in 2025-03-07 21:04:09 GMT0800.</summary>
    public static string LocalTime(DateTimeOffset time) => string.Create(
        CultureInfo.InvariantCulture, $"{time:yyyy-MM-dd HH:mm:ss} GMT{time.Offset.Hours:D2}{time.Offset.Minutes:D2}");
}
