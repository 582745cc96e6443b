using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A plug pushed home: a brief scrape, a firm clunk and the small click of it seating.</summary>
public sealed class PlugInSound : SoundEffect
{
    public override string Name => "PlugIN";

    /// <inheritdoc />
    public override int Revision => 2;

    protected override double Seconds => 0.3;

    protected override double PeakLevel => 0.6;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Noise(buffer, SampleRate, rng, 0, 0.07, 0.2, 0.03, 0.008, Biquad.BandPass(SampleRate, 3000, 1.5));
        Voice.Knock(buffer, SampleRate, rng, 0.04, 1300, 6, 0.7, 0.008);
        Voice.Knock(buffer, SampleRate, rng, 0.04, 2900, 4, 0.5, 0.003);
        Voice.Sine(buffer, SampleRate, 0.04, 0.07, 170, 0.6, 0.001, 0.015, 120);
        Voice.Knock(buffer, SampleRate, rng, 0.065, 3600, 6, 0.35, 0.003);
    }
}
