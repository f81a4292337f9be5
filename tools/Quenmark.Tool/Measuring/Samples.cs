using System.Diagnostics;

namespace Quenmark.Tool;

/// <summary>Measurements of one thing.</summary>
internal sealed class Samples
{
    private readonly List<double> m_values = [];

    public double Median => Percentile(50);

    public double Mean => m_values.Average();

    public static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    public void Add(double value) => m_values.Add(value);

    public double Percentile(int percent) => m_values.Order().ElementAt((m_values.Count - 1) * percent / 100);
}
