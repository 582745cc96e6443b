/*
 * Mixes an opening crack, a continuous rumble, three fixed thuds and a random fall of rubble into
 * one buffer by addition. All but the plain sine layers take their randomness from the shared
 * generator, in sequence, so moving a step changes the sound of those after it.
 */
using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A wall crumbling: a heavy crack, a deep rumble and a long fall of bricks and rubble.</summary>
public sealed class KabeKuzureruSound : SoundEffect
{
    public override string Name => "KabeKuzureru";

    protected override double Seconds => 1.45;

    protected override double PeakLevel => 0.85;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Noise(buffer, SampleRate, rng, 0, 0.2, 0.8, 0.0005, 0.03, Biquad.LowPass(SampleRate, 6000));
        Voice.Sine(buffer, SampleRate, 0, 0.4, 90, 0.9, 0.002, 0.12, 45);
        Voice.Knock(buffer, SampleRate, rng, 0, 500, 2, 0.6, 0.03);
        AddRumble(buffer, rng, 1.4);
        foreach (var t in new[] { 0.25, 0.5, 0.8 })
        {
            Voice.Sine(buffer, SampleRate, t, 0.25, rng.Range(110, 140), 0.5, 0.002, 0.06, 70);
            Voice.Knock(buffer, SampleRate, rng, t, rng.Range(400, 700), 3, 0.3, 0.015);
        }

        for (var k = 0; k < 90; k++)
        {
            // Exponential delays crowd the rubble near the start: half of it lands before about
            // 0.26 s.
            var t = 0.02 - 0.35 * Math.Log(1 - rng.NextDouble());
            if (t > 1.3)
            {
                // Dropping late pieces leaves at least 0.15 s of the 1.45 s for the last knock to
                // die away.
                continue;
            }

            var level = 0.4 * Math.Exp(-t / 0.6) * rng.Range(0.2, 1);
            Voice.Knock(buffer, SampleRate, rng, t, rng.Range(300, 3500), rng.Range(2, 7), level, rng.Range(0.003, 0.015));
        }
    }

    /// <summary>Low, slowly wandering noise: leaky-integrated white noise under a 180 Hz low-pass.</summary>
    private static void AddRumble(float[] buffer, Rng rng, double seconds)
    {
        var low = Biquad.LowPass(SampleRate, 180);
        var brown = 0.0;
        // Capping at the buffer's length keeps the writes in range if the sound is made shorter
        // than the rumble.
        var count = Math.Min(buffer.Length, (int)(seconds * SampleRate));
        for (var i = 0; i < count; i++)
        {
            // The 0.995 leak keeps the running sum from drifting away; a step fades to about 37%
            // after 200 samples.
            brown = 0.995 * brown + 0.1 * rng.NextSigned();
            var level = Voice.Envelope(i / (double)SampleRate, seconds, 0.05, 0.5);
            buffer[i] += (float)(1.2 * level * low.Process(brown));
        }
    }
}
