using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A switch flipped: a crisp plastic click with a small body and the spring settling just after.</summary>
public sealed class SwitchSound : SoundEffect
{
    public override string Name => "Switch";

    /// <inheritdoc />
    public override int Revision => 2;

    protected override double Seconds => 0.12;

    protected override double PeakLevel => 0.8;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Knock(buffer, SampleRate, rng, 0, 3800, 5, 0.7, 0.0025);
        Voice.Knock(buffer, SampleRate, rng, 0, 1500, 7, 0.5, 0.006);
        Voice.Knock(buffer, SampleRate, rng, 0, 450, 4, 0.3, 0.01);
        Voice.Knock(buffer, SampleRate, rng, 0.012, 2600, 6, 0.3, 0.003);
    }
}
