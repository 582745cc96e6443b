namespace RoomEscape.AssetBuild.Sound.Dsp;

/// <summary>
/// Adds elementary sound events into a mono buffer at a start time in seconds. Every event has a linear
/// attack, an exponential decay (time constant in seconds) and a short release ramp at its end, so no event
/// starts or stops with a step. Writes past the end of the buffer are dropped.
/// </summary>
public static class Voice
{
    private const double ReleaseSeconds = 0.003;

    /// <summary>Envelope value at time <paramref name="t"/> of an event lasting <paramref name="duration"/> s.</summary>
    public static double Envelope(double t, double duration, double attack, double decay)
    {
        if (t < 0 || t >= duration)
        {
            return 0;
        }

        var rise = attack > 0 && t < attack ? t / attack : 1;
        var fall = decay > 0 ? Math.Exp(-Math.Max(0, t - attack) / decay) : 1;
        var release = Math.Min(1, (duration - t) / ReleaseSeconds);
        return rise * fall * release;
    }

    /// <summary>A sine whose frequency glides exponentially from <paramref name="frequency"/> to <paramref name="endFrequency"/>.</summary>
    public static void Sine(
        float[] buffer, int sampleRate, double start, double duration, double frequency, double amplitude,
        double attack, double decay, double? endFrequency = null, double phase = 0)
    {
        var first = (int)Math.Round(start * sampleRate);
        var count = (int)(duration * sampleRate);
        var ratio = endFrequency is { } end ? Math.Log(end / frequency) : 0;
        for (var i = Math.Max(0, -first); i < count && first + i < buffer.Length; i++)
        {
            var t = i / (double)sampleRate;
            var f = frequency * Math.Exp(ratio * t / duration);
            phase += 2 * Math.PI * f / sampleRate;
            buffer[first + i] += (float)(amplitude * Envelope(t, duration, attack, decay) * Math.Sin(phase));
        }
    }

    /// <summary>Noise through <paramref name="filter"/> (or white when null), shaped by the envelope.</summary>
    public static void Noise(
        float[] buffer, int sampleRate, Rng rng, double start, double duration, double amplitude,
        double attack, double decay, Biquad? filter = null)
    {
        var first = (int)Math.Round(start * sampleRate);
        var count = (int)(duration * sampleRate);
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var n = rng.NextSigned();
            var s = filter?.Process(n) ?? n;
            if (first + i >= 0)
            {
                buffer[first + i] += (float)(amplitude * Envelope(i / (double)sampleRate, duration, attack, decay) * s);
            }
        }
    }

    /// <summary>
    /// A struck resonance: a noise impulse ringing through a narrow band-pass, the basic "click" or "knock"
    /// of wood, plastic, stone and metal. Higher <paramref name="q"/> rings longer and more tonal.
    /// <paramref name="amplitude"/> is the knock's own peak.
    /// </summary>
    public static void Knock(
        float[] buffer, int sampleRate, Rng rng, double start, double frequency, double q, double amplitude, double decay)
    {
        var filter = Biquad.BandPass(sampleRate, frequency, q);
        var count = (int)((decay * 7 + 0.002) * sampleRate);
        var excitation = Math.Max(1, sampleRate / 2000);
        var knock = new double[count];
        var peak = 0.0;
        for (var i = 0; i < count; i++)
        {
            var input = i < excitation ? rng.NextSigned() : 0;
            knock[i] = filter.Process(input) * Envelope(i / (double)sampleRate, count / (double)sampleRate, 0, decay);
            peak = Math.Max(peak, Math.Abs(knock[i]));
        }

        var first = (int)Math.Round(start * sampleRate);
        var gain = peak > 0 ? amplitude / peak : 0;
        for (var i = Math.Max(0, -first); i < count && first + i < buffer.Length; i++)
        {
            buffer[first + i] += (float)(gain * knock[i]);
        }
    }

    /// <summary>
    /// A bell or tine: a set of partials (frequency ratios to the fundamental with their relative levels);
    /// higher partials die faster, as in struck metal.
    /// </summary>
    public static void Bell(
        float[] buffer, int sampleRate, double start, double frequency, double amplitude, double decay,
        ReadOnlySpan<(double Ratio, double Level)> partials)
    {
        foreach (var (ratio, level) in partials)
        {
            var f = frequency * ratio;
            if (f >= sampleRate * 0.45)
            {
                continue;
            }

            var partialDecay = decay / Math.Sqrt(ratio);
            Sine(buffer, sampleRate, start, partialDecay * 6, f, amplitude * level, 0.001, partialDecay);
        }
    }
}
