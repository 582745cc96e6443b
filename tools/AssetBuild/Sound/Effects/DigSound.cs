using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A trowel cutting into soil twice: two 120 ms bursts of brown noise with grit in it, 200 ms apart.</summary>
public sealed class DigSound : SoundEffect
{
    private const double BurstSeconds = 0.12;
    private const double BurstGapSeconds = 0.2;

    public override string Name => "Dig";

    protected override double Seconds => BurstGapSeconds + BurstSeconds + 0.01;

    protected override double PeakLevel => 0.75;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        for (var k = 0; k < 2; k++)
        {
            AddBurst(buffer, rng, k * BurstGapSeconds, k == 0 ? 1 : 0.85);
        }
    }

    // Leaky-integrated white noise (brown) for the soil's body, and tiny stone knocks for the grit.
    private static void AddBurst(float[] buffer, Rng rng, double start, double amplitude)
    {
        var soft = Biquad.LowPass(SampleRate, 1800);
        var brown = 0.0;
        var first = (int)Math.Round(start * SampleRate);
        var count = (int)(BurstSeconds * SampleRate);
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (double)SampleRate;
            var level = Voice.Envelope(t, BurstSeconds, 0.006, 0.05);
            brown = 0.98 * brown + 0.2 * rng.NextSigned();
            buffer[first + i] += (float)(amplitude * 1.5 * level * soft.Process(brown));

            // About 250 grains a second, as loud as the burst is at that moment.
            if (rng.NextDouble() < 250.0 / SampleRate)
            {
                Voice.Knock(buffer, SampleRate, rng, start + t, rng.Range(1200, 4500), 2, amplitude * 0.35 * level * rng.Range(0.3, 1), 0.001);
            }
        }
    }
}
