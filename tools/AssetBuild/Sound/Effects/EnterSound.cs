using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A pleasant confirmation: a quick rising major arpeggio (C6, E6, G6) on a soft, warm bell.</summary>
public sealed class EnterSound : SoundEffect
{
    private static readonly (double, double)[] SoftBell = [(1, 1), (2, 0.3), (3, 0.1), (4.2, 0.04)];

    public override string Name => "Enter";

    protected override double Seconds => 1.0;

    protected override double PeakLevel => 0.6;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Bell(buffer, SampleRate, 0, 1046.5, 0.5, 0.3, SoftBell);
        Voice.Bell(buffer, SampleRate, 0.08, 1318.5, 0.5, 0.3, SoftBell);
        Voice.Bell(buffer, SampleRate, 0.16, 1568.0, 0.6, 0.45, SoftBell);
        Voice.Bell(buffer, SampleRate, 0.16, 784.0, 0.25, 0.45, SoftBell);
    }
}
