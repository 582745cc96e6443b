using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>Brushed drums: the swirl on the snare, the slap on the back beats, taps on the cymbal, a felt kick.</summary>
public static class Brushes
{
    /// <summary>A slow swirl of the brush across the head: soft band-limited noise that swells and fades.</summary>
    public static void Swirl(LoopBuffer loop, Rng rng, double start, double level, double seconds) =>
        Noise(loop, rng, start, seconds, level, seconds * 0.4, seconds * 0.35, Biquad.BandPass(loop.SampleRate, 3500, 0.6));

    /// <summary>The back-beat slap: a short, crisp burst.</summary>
    public static void Slap(LoopBuffer loop, Rng rng, double start, double level) =>
        Noise(loop, rng, start, 0.3, level, 0.004, 0.09, Biquad.BandPass(loop.SampleRate, 2800, 0.8));

    /// <summary>A light tap on the ride cymbal.</summary>
    public static void Tap(LoopBuffer loop, Rng rng, double start, double level) =>
        Noise(loop, rng, start, 0.25, level, 0.001, 0.05, Biquad.HighPass(loop.SampleRate, 6000));

    /// <summary>A soft kick with a felt beater, more felt than heard.</summary>
    public static void Kick(LoopBuffer loop, double start, double level)
    {
        var rate = loop.SampleRate;
        var first = loop.IndexOf(start);
        var count = (int)(0.25 * rate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            phase += 2 * Math.PI * (50 + 25 * Math.Exp(-t / 0.03)) / rate;
            loop.Add(first + i, level * Voice.Envelope(t, 0.25, 0.003, 0.06) * Math.Sin(phase));
        }
    }

    private static void Noise(LoopBuffer loop, Rng rng, double start, double seconds, double level, double attack, double decay, Biquad filter)
    {
        var first = loop.IndexOf(start);
        var count = (int)(seconds * loop.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)loop.SampleRate;
            loop.Add(first + i, level * Voice.Envelope(t, seconds, attack, decay) * filter.Process(rng.NextSigned()));
        }
    }
}
