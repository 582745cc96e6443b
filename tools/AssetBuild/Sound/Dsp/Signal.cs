namespace RoomEscape.AssetBuild.Sound.Dsp;

/// <summary>Whole-buffer operations on mono sample buffers (floats, full scale ±1).</summary>
public static class Signal
{
    /// <summary>A silent buffer of the given length in seconds.</summary>
    public static float[] Silence(double seconds, int sampleRate) => new float[(int)Math.Round(seconds * sampleRate)];

    /// <summary>Largest absolute sample value.</summary>
    public static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0.0;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>Scales the buffer so that its peak is <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, double peak)
    {
        var current = Peak(samples);
        if (current <= 0)
        {
            return;
        }

        var gain = (float)(peak / current);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Raised-cosine fades over the first and last samples, so the sound starts and ends at exactly zero.</summary>
    public static void FadeEdges(Span<float> samples, int sampleRate, double fadeInSeconds, double fadeOutSeconds)
    {
        var fadeIn = Math.Min(samples.Length / 2, (int)(fadeInSeconds * sampleRate));
        var fadeOut = Math.Min(samples.Length / 2, (int)(fadeOutSeconds * sampleRate));
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
        }

        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
        }
    }

    /// <summary>Removes any constant offset with a gentle high-pass (about 20 Hz).</summary>
    public static void RemoveDc(Span<float> samples, int sampleRate) => Filter(samples, Biquad.HighPass(sampleRate, 20));

    /// <summary>Runs the whole buffer through <paramref name="filter"/> in place.</summary>
    public static void Filter(Span<float> samples, Biquad filter)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)filter.Process(samples[i]);
        }
    }
}
