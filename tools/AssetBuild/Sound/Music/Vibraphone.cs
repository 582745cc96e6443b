/*
 * Adds one note to the loop, summing a decaying fundamental with two faster-fading overtones under
 * a tremolo.
 */
namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>A vibraphone-like voice: a pure bar tone, its fourth partial dying quickly, and the motor's slow tremolo.</summary>
public static class Vibraphone
{
    public static void Play(LoopBuffer loop, double start, int midiNote, double velocity, double seconds)
    {
        var rate = loop.SampleRate;
        var f = Pitch.Hertz(midiNote);
        var count = (int)(seconds * rate);
        var first = loop.IndexOf(start);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var bar = Math.Sin(2 * Math.PI * f * t) + 0.2 * Math.Exp(-t / 0.15) * Math.Sin(2 * Math.PI * 4 * f * t);
            // Skipped when the tenth harmonic would come near half the sample rate and risk
            // aliasing; at 44100 Hz that means fundamentals from 1984.5 Hz up.
            var strike = f * 10 < rate * 0.45 ? 0.05 * Math.Exp(-t / 0.01) * Math.Sin(2 * Math.PI * 10 * f * t) : 0;
            var amp = Math.Min(1, t / 0.002) * Math.Exp(-t / 1.1) * Math.Min(1, (seconds - t) / 0.2);
            // Phase follows loop time, not note time, so overlapping notes pulse together; gain
            // swings between 0.75 and 1.
            var tremolo = 1 - 0.25 * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 5.2 * (start + t)));
            loop.Add(first + i, velocity * amp * tremolo * (bar + strike));
        }
    }
}
