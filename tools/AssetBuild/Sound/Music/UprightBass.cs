/*
 * Synthesises one bass note as three decaying harmonics, shapes it with an attack and release, and
 * mixes it through a low-pass into the loop.
 */
using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>A light plucked bass: a few harmonics with a soft thump at the pluck, rounded by a low-pass.</summary>
public static class UprightBass
{
    public static void Play(LoopBuffer loop, double start, int midiNote, double velocity, double hold)
    {
        var rate = loop.SampleRate;
        var f = Pitch.Hertz(midiNote);
        var release = 0.08;
        var count = (int)((hold + release) * rate);
        var first = loop.IndexOf(start);
        // A new filter for each note, so no state carries over from the previous one; samples must
        // pass through it in time order.
        var tone = Biquad.LowPass(rate, 900);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var wave = Math.Sin(2 * Math.PI * f * t)
                + 0.45 * Math.Exp(-t / 0.25) * Math.Sin(2 * Math.PI * 2 * f * t)
                + 0.15 * Math.Exp(-t / 0.1) * Math.Sin(2 * Math.PI * 3 * f * t);
            var amp = Math.Min(1, t / 0.008) * Math.Exp(-t / 0.6);
            if (t > hold)
            {
                // Half a cosine takes the gain from 1 at the hold's end to 0 after the release, so
                // the cut makes no click; 0.04 s in, it is 0.5.
                amp *= 0.5 + 0.5 * Math.Cos(Math.PI * (t - hold) / release);
            }

            loop.Add(first + i, tone.Process(velocity * amp * wave));
        }
    }
}
