/*
 * Adds a 120 ms scratch, then two noise layers for the flare, which begin at 100 ms so that they
 * overlap the scratch's tail. Nine short knocks at random times between 0.1 and 0.45 s become the
 * crackles.
 */
using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A match struck: a rough, grainy scratch along the box, then the flare catching with a few crackles.</summary>
public sealed class MatchSound : SoundEffect
{
    public override string Name => "Match";

    protected override double Seconds => 0.9;

    protected override double PeakLevel => 0.65;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        AddScratch(buffer, rng, 0, 0.12);
        var flare = Biquad.LowPass(SampleRate, 1400);
        Voice.Noise(buffer, SampleRate, rng, 0.1, 0.78, 0.5, 0.03, 0.17, flare);
        Voice.Noise(buffer, SampleRate, rng, 0.1, 0.6, 0.25, 0.02, 0.15, Biquad.BandPass(SampleRate, 600, 1.5));
        for (var k = 0; k < 9; k++)
        {
            var t = rng.Range(0.1, 0.45);
            Voice.Knock(buffer, SampleRate, rng, t, rng.Range(2000, 5000), 3, rng.Range(0.1, 0.25), 0.002);
        }
    }

    private static void AddScratch(float[] buffer, Rng rng, double start, double seconds)
    {
        var band = Biquad.BandPass(SampleRate, 4000, 0.7);
        var first = (int)(start * SampleRate);
        var count = (int)(seconds * SampleRate);
        var grain = 0.0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            // Integer division gives the samples in roughly 1 ms, 44 at a rate of 44100, so the
            // rate must be at least 1000.
            if (i % (SampleRate / 1000) == 0)
            {
                // Squaring favours quiet grains: a draw of 0.5 becomes 0.25, so loud ones stand
                // out.
                grain = Math.Pow(rng.NextDouble(), 2);
            }

            var t = i / (double)SampleRate;
            var level = Voice.Envelope(t, seconds, 0.02, 0.08);
            // The grain scales the noise after the filter, so its steps stay abrupt and rough.
            buffer[first + i] += (float)(0.9 * level * grain * band.Process(rng.NextSigned()));
        }
    }
}
