namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>
/// A soft electric-piano voice: a sine carrier phase-modulated at the same frequency, the modulation fading
/// after the strike (bright attack, mellow tail), a quick bell-like tine on top and a gentle tremolo.
/// </summary>
public static class ElectricPiano
{
    /// <summary>Plays one note from <paramref name="start"/> seconds, held <paramref name="hold"/> s, then released.</summary>
    public static void Play(LoopBuffer loop, double start, int midiNote, double velocity, double hold)
    {
        var rate = loop.SampleRate;
        var f = Pitch.Hertz(midiNote);
        var release = 0.35;
        var count = (int)((hold + release) * rate);
        var first = loop.IndexOf(start);
        var brightness = 0.6 + 0.8 * velocity;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var index = brightness * (0.25 + 0.75 * Math.Exp(-t / 0.35));
            var modulator = Math.Sin(2 * Math.PI * f * t);
            var carrier = Math.Sin(2 * Math.PI * f * t + index * modulator);
            var tine = f * 7 < rate * 0.45 ? 0.12 * Math.Exp(-t / 0.04) * Math.Sin(2 * Math.PI * f * 7 * t) : 0;
            var amp = Math.Min(1, t / 0.004) * Math.Exp(-t / 1.6);
            if (t > hold)
            {
                amp *= 0.5 + 0.5 * Math.Cos(Math.PI * (t - hold) / release);
            }

            var tremolo = 1 - 0.12 * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 4.5 * (start + t)));
            loop.Add(first + i, velocity * amp * tremolo * (carrier + tine));
        }
    }
}
