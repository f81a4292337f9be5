/*
 * Gathers measurements and answers their median, mean and percentiles. These read through Values,
 * which throws on an empty set, so a measurement that never took place cannot pass for a figure.
 */
using System.Diagnostics;

namespace Quenmark.Tool;

/// <summary>Measurements of one thing.</summary>
internal sealed class Samples
{
    private readonly List<double> m_values = [];

    public double Median => Percentile(50);

    public double Mean => Values.Average();

    private List<double> Values => m_values.Count > 0
        ? m_values
        : throw new PlayFailure("A figure had nothing to measure: the walkthrough no longer plays as it did.");

    /// <summary>
    /// Copies the values, so later additions to the sources do not show in the result.
    /// </summary>
    public static Samples Together(params Samples[] all)
    {
        var together = new Samples();
        foreach (Samples samples in all)
            together.m_values.AddRange(samples.m_values);

        return together;
    }

    public static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    public void Add(double value) => m_values.Add(value);

    /// <summary>
    /// Rounds the rank down: of four values, the 50th percentile is at 3 * 50 / 100 = 1, the second
    /// smallest.
    /// </summary>
    public double Percentile(int percent) => Values.Order().ElementAt((m_values.Count - 1) * percent / 100);
}
