using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A soft "no": two short, round wooden taps falling a fourth (392 Hz, then 294 Hz, 110 ms apart), quiet and never harsh.</summary>
public sealed class NoSound : SoundEffect
{
    private const double SecondAt = 0.11;

    public override string Name => "No";

    protected override double Seconds => 0.3;

    protected override double PeakLevel => 0.4;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Sine(buffer, SampleRate, 0, 0.12, 392, 0.7, 0.006, 0.04, 370);
        Voice.Sine(buffer, SampleRate, 0, 0.12, 784, 0.08, 0.006, 0.02);
        Voice.Knock(buffer, SampleRate, rng, 0, 900, 4, 0.15, 0.004);
        Voice.Sine(buffer, SampleRate, SecondAt, 0.18, 294, 0.7, 0.006, 0.06, 277);
        Voice.Sine(buffer, SampleRate, SecondAt, 0.18, 588, 0.08, 0.006, 0.03);
        Voice.Knock(buffer, SampleRate, rng, SecondAt, 700, 4, 0.15, 0.004);
    }
}
