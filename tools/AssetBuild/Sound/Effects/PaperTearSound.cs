using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>Paper tearing: a hiss of fibres under a dense, irregular crackle of tiny snaps.</summary>
public sealed class PaperTearSound : SoundEffect
{
    private const double TearSeconds = 0.5;

    public override string Name => "PaperTear";

    protected override double Seconds => 0.6;

    protected override double PeakLevel => 0.6;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        var hiss = Biquad.HighPass(SampleRate, 1200);
        var soft = Biquad.LowPass(SampleRate, 8000);
        var count = (int)(TearSeconds * SampleRate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleRate;
            var level = Voice.Envelope(t, TearSeconds, 0.05, 0.45) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 7 * t));
            buffer[i] += (float)(0.25 * level * soft.Process(hiss.Process(rng.NextSigned())));

            // Snaps arrive at random, about 600 a second, following the tear's loudness.
            if (rng.NextDouble() < 600.0 / SampleRate)
            {
                Voice.Knock(buffer, SampleRate, rng, t, rng.Range(2000, 7000), 1.5, 0.5 * level * rng.NextDouble(), 0.0008);
            }
        }
    }
}
