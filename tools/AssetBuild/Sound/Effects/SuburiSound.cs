/*
 * Shapes one stream of noise with a speed curve that sets both the loudness and the centre of a
 * band-pass filter, while a fixed low-pass adds body.
 */
using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A swish through the air: wind noise whose pitch rises to the fastest point and falls away.</summary>
public sealed class SuburiSound : SoundEffect
{
    private const double SwingSeconds = 0.4;
    private const double FastestAt = 0.18;

    public override string Name => "Suburi";

    protected override double Seconds => 0.45;

    protected override double PeakLevel => 0.7;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        var band = Biquad.BandPass(SampleRate, 500, 1.2);
        var body = Biquad.LowPass(SampleRate, 600);
        var count = (int)(SwingSeconds * SampleRate);
        // No check against the buffer's length is made here, so SwingSeconds must stay within
        // Seconds.
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleRate;
            // Rises from 0 to 1 at 0.18 s, passing 0.5 at 0.09 s, then falls to 0 at 0.4 s.
            var speed = t < FastestAt
                ? Math.Pow(Math.Sin(0.5 * Math.PI * t / FastestAt), 2)
                : Math.Pow(Math.Cos(0.5 * Math.PI * (t - FastestAt) / (SwingSeconds - FastestAt)), 2);
            if (i % 32 == 0)
            {
                // Both branches give 2600 Hz at full speed, so the pitch does not jump at the
                // peak; it starts at 500 and ends near 800.
                var centre = t < FastestAt ? 500 + 2100 * speed : 800 + 1800 * speed;
                band.Retune(SampleRate, centre, 1.2, FilterShape.BandPass);
            }

            var n = rng.NextSigned();
            buffer[i] += (float)(speed * (0.8 * band.Process(n) + 0.3 * body.Process(n)));
        }
    }
}
