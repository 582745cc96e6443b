using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A pipe tile turned a quarter: a low 180 Hz thunk of the body under two short noise clicks at 2.5 kHz, 40 ms apart (the detent going over and settling).</summary>
public sealed class PipeTurnSound : SoundEffect
{
    private const double ClickGapSeconds = 0.04;

    public override string Name => "PipeTurn";

    protected override double Seconds => 0.12;

    protected override double PeakLevel => 0.75;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Sine(buffer, SampleRate, 0, 0.1, 180, 0.45, 0.002, 0.03, 150);

        // A knock with a low Q is a click of band-limited noise around its centre, scaled to its own peak.
        for (var k = 0; k < 2; k++)
        {
            Voice.Knock(buffer, SampleRate, rng, k * ClickGapSeconds, 2500, 1.5, k == 0 ? 0.8 : 0.6, 0.0015);
        }
    }
}
