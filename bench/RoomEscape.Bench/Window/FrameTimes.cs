/*
 * Holds one run's frame times and works out the median, 99th percentile and maximum anew on each
 * read; the list is kept, not copied, and an empty one gives NaN as its maximum.
 */
using RoomEscape.Bench.Harness;

namespace RoomEscape.Bench.Window;

/// <summary>Frame times in milliseconds with their order statistics.</summary>
public sealed class FrameTimes
{
    public FrameTimes(List<double> samples)
    {
        Samples = samples;
    }

    public List<double> Samples { get; }

    public int Count => Samples.Count;

    public double MedianMs => Stats.Median(Samples);

    public double P99Ms => Stats.Percentile(Samples, 99);

    public double MaxMs => Samples.Count == 0 ? double.NaN : Samples.Max();
}
