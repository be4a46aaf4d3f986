using System.Globalization;

namespace Paintpots.Benchmarks.Play;

/// <summary>Percentiles of a run of frame times in milliseconds, nearest-rank.</summary>
public sealed class FrameStats
{
    private readonly double[] sorted;

    public FrameStats(IEnumerable<double> millis)
    {
        sorted = millis.Order().ToArray();
        if (sorted.Length == 0) throw new ArgumentException("No frames were timed.", nameof(millis));
    }

    public int Count => sorted.Length;
    public double Max => sorted[^1];
    public double Mean => sorted.Average();

    /// <summary>The smallest time that at least <paramref name="p"/> percent of the frames do not exceed.</summary>
    public double Percentile(double p)
    {
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"p50 {Percentile(50):0.000} ms, p90 {Percentile(90):0.000} ms, p99 {Percentile(99):0.000} ms, max {Max:0.000} ms, mean {Mean:0.000} ms over {Count} frames");
}
