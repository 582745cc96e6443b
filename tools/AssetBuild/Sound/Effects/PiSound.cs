/*
 * Sums a 2 kHz tone and a faint overtone an octave higher, both 95 ms long, which leaves 5 ms of
 * the 100 ms sound empty after the tones stop.
 */
using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A short electronic beep at 2 kHz, like a keypad key.</summary>
public sealed class PiSound : SoundEffect
{
    public override string Name => "Pi";

    /// <inheritdoc />
    public override int Revision => 2;

    protected override double Seconds => 0.1;

    protected override double PeakLevel => 0.28;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Sine(buffer, SampleRate, 0, 0.095, 2000, 0.8, 0.002, 0);
        Voice.Sine(buffer, SampleRate, 0, 0.095, 4000, 0.1, 0.002, 0);
    }
}
