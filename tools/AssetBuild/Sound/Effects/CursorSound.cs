/*
 * Layers two noise-driven knocks and a falling sine, all starting together, then filters the
 * finished mix in place.
 */
using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Effects;

/// <summary>A soft user-interface click: a short high tick over a small rounded body.</summary>
public sealed class CursorSound : SoundEffect
{
    public override string Name => "Cursor";

    protected override double Seconds => 0.07;

    protected override double PeakLevel => 0.45;

    protected override void Synthesize(float[] buffer, Rng rng)
    {
        Voice.Knock(buffer, SampleRate, rng, 0, 2200, 4, 0.6, 0.004);
        Voice.Knock(buffer, SampleRate, rng, 0, 900, 6, 0.5, 0.008);
        Voice.Sine(buffer, SampleRate, 0, 0.03, 1400, 0.3, 0.0005, 0.006, 1100);
        // Runs last so that it softens every layer; a voice added after it would keep its content
        // above 6 kHz.
        Signal.Filter(buffer, Biquad.LowPass(SampleRate, 6000));
    }
}
