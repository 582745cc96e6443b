/*
 * Places three knocks for the key and bolt in the first 50 ms, then two bell notes that share one
 * table of partials.
 */
using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A bright little unlock: a key's click and bolt, then a rising two-note glockenspiel chime.</summary>
public sealed class KeyOvenSound : SoundEffect
{
    /// <summary>
    /// Pairs of frequency ratio and relative level; the non-integer ratios sound metallic, so a
    /// 1318.5 Hz note also rings near 3573 Hz.
    /// </summary>
    private static readonly (double, double)[] Glockenspiel = [(1, 1), (2.71, 0.25), (5.15, 0.08)];

    public override string Name => "Key_Oven";

    protected override double Seconds => 1.0;

    protected override double PeakLevel => 0.6;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Knock(buffer, SampleRate, rng, 0, 3500, 8, 0.5, 0.005);
        Voice.Knock(buffer, SampleRate, rng, 0.05, 2400, 10, 0.4, 0.006);
        Voice.Knock(buffer, SampleRate, rng, 0.05, 800, 5, 0.3, 0.01);
        Voice.Bell(buffer, SampleRate, 0.09, 1318.5, 0.5, 0.18, Glockenspiel);
        // A fifth above the first note, since 1975.5 / 1318.5 is about 1.5.
        Voice.Bell(buffer, SampleRate, 0.2, 1975.5, 0.55, 0.25, Glockenspiel);
    }
}
