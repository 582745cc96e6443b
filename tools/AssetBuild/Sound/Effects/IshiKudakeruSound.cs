/*
 * Builds the break in two stages within one buffer: noise, a falling sine and knocks form the
 * impact, then a random loop adds fragments that grow sparser and quieter. Both stages draw from
 * one generator, so an added or reordered draw changes the sound that follows.
 */
using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A stone breaking: a hard impact with a sharp crack, then fragments scattering and settling.</summary>
public sealed class IshiKudakeruSound : SoundEffect
{
    public override string Name => "IshiKudakeru";

    /// <inheritdoc />
    public override int Revision => 2;

    protected override double Seconds => 0.9;

    protected override double PeakLevel => 0.8;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Noise(buffer, SampleRate, rng, 0, 0.15, 0.9, 0.0005, 0.02, Biquad.LowPass(SampleRate, 7000));
        Voice.Sine(buffer, SampleRate, 0, 0.2, 110, 0.8, 0.001, 0.05, 60);
        Voice.Knock(buffer, SampleRate, rng, 0, 700, 3, 0.6, 0.02);
        Voice.Knock(buffer, SampleRate, rng, 0, 1600, 5, 0.5, 0.01);
        Voice.Noise(buffer, SampleRate, rng, 0.005, 0.04, 0.5, 0.001, 0.01, Biquad.HighPass(SampleRate, 2000));
        for (var k = 0; k < 45; k++)
        {
            // The logarithm turns a uniform draw into an exponential delay averaging 0.25 s: a
            // draw of 0.5 gives about 0.03 + 0.17 = 0.2 s.
            var t = 0.03 - 0.25 * Math.Log(1 - rng.NextDouble());
            if (t > 0.8)
            {
                // Skipping late fragments, about two in 45, avoids piling them up at 0.8 s.
                continue;
            }

            var low = rng.NextDouble() < 0.25;
            var frequency = low ? rng.Range(400, 900) : rng.Range(900, 5000);
            var level = 0.35 * Math.Exp(-t / 0.4) * rng.Range(0.3, 1);
            Voice.Knock(buffer, SampleRate, rng, t, frequency, rng.Range(3, 8), level, rng.Range(0.002, 0.01));
        }
    }
}
