namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>
/// A mono buffer that is one loop long and circular: whatever is written past its end wraps round to the
/// start, so notes ringing over the loop point sound in the first bars as they would on a repeat.
/// </summary>
public sealed class LoopBuffer(int length, int sampleRate)
{
    public int Length { get; } = length;

    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = new float[length];

    /// <summary>Adds <paramref name="value"/> at sample <paramref name="index"/>, taken modulo the loop length.</summary>
    public void Add(long index, double value)
    {
        var i = (int)(index % Length);
        Samples[i < 0 ? i + Length : i] += (float)value;
    }

    /// <summary>The sample index of a time in seconds from the loop's start.</summary>
    public long IndexOf(double seconds) => (long)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Runs a stateful per-sample process over the loop as if it had been playing forever: two laps, keeping
    /// the second, so the process's tail from the end of the loop carries into its start.
    /// </summary>
    public void ProcessCircular(Func<double, double> process)
    {
        for (var i = 0; i < Length; i++)
        {
            process(Samples[i]);
        }

        for (var i = 0; i < Length; i++)
        {
            Samples[i] = (float)process(Samples[i]);
        }
    }

    /// <summary>
    /// Turns the loop so that it starts at an upward zero crossing within the first <paramref name="windowSeconds"/>,
    /// the quietest there, so the seam falls where the wave passes through zero. The loop stays seamless.
    /// </summary>
    public void RotateToZeroCrossing(double windowSeconds)
    {
        var window = Math.Min(Length - 1, (int)(windowSeconds * SampleRate));
        var best = 0;
        var bestLevel = double.MaxValue;
        for (var i = 1; i <= window; i++)
        {
            var before = Samples[i - 1];
            var after = Samples[i];
            if (before < 0 && after >= 0 && after - before < bestLevel)
            {
                best = i;
                bestLevel = after - before;
            }
        }

        if (best > 0)
        {
            var rotated = new float[Length];
            Array.Copy(Samples, best, rotated, 0, Length - best);
            Array.Copy(Samples, 0, rotated, Length - best, best);
            rotated.CopyTo(Samples, 0);
        }
    }
}
