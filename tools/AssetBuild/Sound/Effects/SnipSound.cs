using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>Shears cutting a knot: a high swish of the blades closing, with a 3 kHz resonant click ringing 60 ms where they meet.</summary>
public sealed class SnipSound : SoundEffect
{
    private const double ClickAt = 0.05;
    private const double RingSeconds = 0.06;

    public override string Name => "Snip";

    protected override double Seconds => 0.15;

    protected override double PeakLevel => 0.7;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Noise(buffer, SampleRate, rng, 0, 0.14, 0.35, 0.04, 0.03, Biquad.HighPass(SampleRate, 5000));

        // A knock rings for seven decay constants: the ring ends 60 ms after the click.
        Voice.Knock(buffer, SampleRate, rng, ClickAt, 3000, 25, 1, (RingSeconds - 0.002) / 7);
    }
}
