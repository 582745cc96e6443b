using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A locked drawer or door tried: four quick metal-on-wood rattles of a bolt against its keeper (1.8 kHz clicks over a 240 Hz body knock), 55 ms apart and fading.</summary>
public sealed class LockedSound : SoundEffect
{
    private const double RattleGapSeconds = 0.055;

    public override string Name => "Locked";

    protected override double Seconds => 0.32;

    protected override double PeakLevel => 0.55;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        for (var k = 0; k < 4; k++)
        {
            var at = k * RattleGapSeconds + (k % 2) * 0.006;
            var level = 1.0 - k * 0.2;
            Voice.Knock(buffer, SampleRate, rng, at, 1800 + (k % 2) * 350, 12, 0.7 * level, 0.008);
            Voice.Knock(buffer, SampleRate, rng, at, 240, 3, 0.5 * level, 0.012);
        }
    }
}
