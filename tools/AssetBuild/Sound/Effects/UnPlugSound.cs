using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A plug pulled out: a short friction rub, then a hollow pop and a plastic click.</summary>
public sealed class UnPlugSound : SoundEffect
{
    public override string Name => "UnPlug";

    /// <inheritdoc />
    public override int Revision => 2;

    protected override double Seconds => 0.3;

    protected override double PeakLevel => 0.6;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Noise(buffer, SampleRate, rng, 0, 0.1, 0.25, 0.05, 0.012, Biquad.BandPass(SampleRate, 2500, 1.5));
        Voice.Sine(buffer, SampleRate, 0.06, 0.09, 260, 0.8, 0.001, 0.025, 110);
        Voice.Knock(buffer, SampleRate, rng, 0.06, 1800, 5, 0.5, 0.004);
        Voice.Knock(buffer, SampleRate, rng, 0.06, 4200, 3, 0.3, 0.002);
        Voice.Knock(buffer, SampleRate, rng, 0.1, 1100, 8, 0.15, 0.01);
    }
}
