/*
 * Builds two clicks 75 ms apart, each from a high knock, a lower knock and a burst of noise, with
 * a faint whir between them.
 */
using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A camera shutter: the first curtain's sharp click, a brief mechanical whir, the second curtain closing.</summary>
public sealed class ShutterSound : SoundEffect
{
    public override string Name => "Shutter";

    protected override double Seconds => 0.3;

    protected override double PeakLevel => 0.6;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Knock(buffer, SampleRate, rng, 0, 4500, 3, 0.6, 0.002);
        Voice.Knock(buffer, SampleRate, rng, 0, 2000, 6, 0.5, 0.005);
        Voice.Noise(buffer, SampleRate, rng, 0, 0.02, 0.3, 0.0005, 0.005, Biquad.HighPass(SampleRate, 3000));
        // Runs from 10 to 70 ms, so it ends just before the second click.
        Voice.Noise(buffer, SampleRate, rng, 0.01, 0.06, 0.08, 0.01, 0.03, Biquad.BandPass(SampleRate, 6000, 2));
        // Both knocks here are pitched below those of the first click, which makes the closing
        // sound duller.
        Voice.Knock(buffer, SampleRate, rng, 0.075, 3300, 4, 0.55, 0.003);
        Voice.Knock(buffer, SampleRate, rng, 0.075, 1200, 5, 0.45, 0.008);
        Voice.Noise(buffer, SampleRate, rng, 0.075, 0.05, 0.25, 0.001, 0.015, Biquad.BandPass(SampleRate, 5000, 1));
    }
}
