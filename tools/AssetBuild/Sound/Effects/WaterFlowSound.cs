using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>
/// Water running through the pipes into a glass: low-passed noise that swells in over 200 ms, runs, and fades out
/// over its last 500 ms, with bubble blips (sines gliding 300 to 900 Hz in 30 ms) about twelve a second.
/// </summary>
public sealed class WaterFlowSound : SoundEffect
{
    private const double FlowSeconds = 1.6;
    private const double SwellSeconds = 0.2;
    private const double FadeSeconds = 0.5;
    private const double BlipSeconds = 0.03;
    private const double BlipsPerSecond = 12;

    public override string Name => "WaterFlow";

    protected override double Seconds => FlowSeconds;

    protected override double PeakLevel => 0.6;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        var low = Biquad.LowPass(SampleRate, 700);
        var lower = Biquad.LowPass(SampleRate, 700);
        var count = Math.Min(buffer.Length, (int)(FlowSeconds * SampleRate));
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleRate;
            buffer[i] += (float)(1.2 * Level(t) * lower.Process(low.Process(rng.NextSigned())));
        }

        // Blips arrive at random, following the flow's level, and never run past its end.
        for (var t = -Math.Log(1 - rng.NextDouble()) / BlipsPerSecond; t < FlowSeconds - BlipSeconds; t += -Math.Log(1 - rng.NextDouble()) / BlipsPerSecond)
        {
            var level = 0.25 * Level(t) * rng.Range(0.5, 1);
            Voice.Sine(buffer, SampleRate, t, BlipSeconds, 300 * rng.Range(0.9, 1.1), level, 0.002, 0.02, 900 * rng.Range(0.9, 1.1));
        }
    }

    // The flow's envelope: a smooth swell, a steady run, a smooth fade to silence at the end.
    private static double Level(double t)
    {
        if (t < SwellSeconds)
        {
            return Math.Pow(Math.Sin(0.5 * Math.PI * t / SwellSeconds), 2);
        }

        var left = FlowSeconds - t;
        return left < FadeSeconds ? Math.Pow(Math.Sin(0.5 * Math.PI * Math.Max(0, left) / FadeSeconds), 2) : 1;
    }
}
