/*
 * Sweeps band-passed noise upwards under a smooth swell, then adds two short knocks as the slide
 * ends. Both stages draw from the same rng, so reordering them or changing the number of draws
 * alters the output.
 */
using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A card sliding across a surface: a smooth, rising papery swipe ending in a light flick.</summary>
public sealed class CardSound : SoundEffect
{
    private const double SlideSeconds = 0.22;

    public override string Name => "Card";

    protected override double Seconds => 0.35;

    protected override double PeakLevel => 0.5;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        var band = Biquad.BandPass(SampleRate, 1800, 0.9);
        var count = (int)(SlideSeconds * SampleRate);
        for (var i = 0; i < count; i++)
        {
            var u = i / (double)count;
            // Retuning every 32 samples saves trigonometry; halfway through, the centre is about
            // 2750 Hz.
            if (i % 32 == 0)
            {
                band.Retune(SampleRate, 1800 * Math.Pow(4200 / 1800.0, u), 0.9, FilterShape.BandPass);
            }

            // Zero at the start, 1 in the middle and nearly zero at the end, so the swipe has no
            // click.
            var level = Math.Pow(Math.Sin(Math.PI * u), 2);
            buffer[i] += (float)(0.5 * level * band.Process(rng.NextSigned()));
        }

        Voice.Knock(buffer, SampleRate, rng, SlideSeconds, 3200, 4, 0.3, 0.003);
        Voice.Knock(buffer, SampleRate, rng, SlideSeconds, 1200, 3, 0.2, 0.004);
    }
}
