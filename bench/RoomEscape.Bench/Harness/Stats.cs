namespace RoomEscape.Bench.Harness;

/// <summary>Order statistics of samples: the median and percentiles by nearest rank.</summary>
public static class Stats
{
    /// <summary>The median (the mean of the middle two for an even count); NaN for no samples.</summary>
    public static double Median(IEnumerable<double> samples)
    {
        var s = samples.Order().ToArray();
        if (s.Length == 0)
        {
            return double.NaN;
        }

        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    /// <summary>The <paramref name="p"/>-th percentile (0 to 100) by nearest rank; NaN for no samples.</summary>
    public static double Percentile(IEnumerable<double> samples, double p)
    {
        var s = samples.Order().ToArray();
        if (s.Length == 0)
        {
            return double.NaN;
        }

        var rank = (int)Math.Ceiling(p / 100 * s.Length);
        return s[Math.Clamp(rank - 1, 0, s.Length - 1)];
    }
}
