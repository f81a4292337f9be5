/*
 * Formats with the invariant culture, so the device's language does not alter the text.
 */
using System.Globalization;

namespace Quenmark.Game;

/// <summary>Numbers as the player reads them.</summary>
public static class TextUtility
{
    /// <summary>
    /// Minutes run on past the hour: 3725.8 seconds reads 62:05.
    /// </summary>
    public static string FormatTime(float seconds) => string.Format(
        CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)MathF.Floor(seconds / 60), (int)MathF.Floor(seconds % 60));

    public static string FormatPercentage(float fraction) =>
        string.Format(CultureInfo.InvariantCulture, "{0}%", Maths.RoundToInt(fraction * 100));
}
