using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>
/// A wooden door opening: the latch clicks, the hinge creaks (a stick-slip pulse train of wandering rate
/// ringing through the door's wooden resonances) and the moving leaf pushes a little air.
/// </summary>
public sealed class DoorSound : SoundEffect
{
    private const double CreakStart = 0.12;
    private const double CreakSeconds = 0.8;

    public override string Name => "Door";

    /// <inheritdoc />
    public override int Revision => 2;

    protected override double Seconds => 1.2;

    protected override double PeakLevel => 0.7;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Knock(buffer, SampleRate, rng, 0, 2500, 6, 0.6, 0.004);
        Voice.Knock(buffer, SampleRate, rng, 0, 900, 4, 0.5, 0.01);
        Voice.Knock(buffer, SampleRate, rng, 0.03, 1800, 8, 0.3, 0.005);
        Voice.Knock(buffer, SampleRate, rng, 0.03, 300, 3, 0.3, 0.02);
        AddCreak(buffer, rng);
        Voice.Noise(buffer, SampleRate, rng, 0.15, 0.9, 0.12, 0.3, 0.3, Biquad.LowPass(SampleRate, 300));
    }

    private static void AddCreak(float[] buffer, Rng rng)
    {
        var pulses = new double[buffer.Length];
        var phase = 0.0;
        var first = (int)(CreakStart * SampleRate);
        var count = (int)(CreakSeconds * SampleRate);
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var u = i / (double)count;
            // The hinge sticks and slips faster as the door speeds up, with a wobble and a little chatter.
            var rate = 45 + 90 * Math.Pow(Math.Sin(Math.PI * u), 0.7) + 18 * Math.Sin(2 * Math.PI * 2.5 * u) + 15 * rng.NextSigned();
            phase += rate / SampleRate;
            if (phase < 1)
            {
                continue;
            }

            phase -= 1;
            var level = Math.Min(1, u / 0.15) * Math.Min(1, (1 - u) / 0.25);
            pulses[first + i] = level * (0.35 + 0.65 * rng.NextDouble());
        }

        var wood = new[]
        {
            (Filter: Biquad.BandPass(SampleRate, 750, 8), Gain: 1.0),
            (Filter: Biquad.BandPass(SampleRate, 1500, 10), Gain: 0.7),
            (Filter: Biquad.BandPass(SampleRate, 2300, 12), Gain: 0.4),
        };
        for (var i = 0; i < buffer.Length; i++)
        {
            var s = 0.0;
            foreach (var (filter, gain) in wood)
            {
                s += gain * filter.Process(pulses[i]);
            }

            buffer[i] += (float)(s * 14);
        }
    }
}
