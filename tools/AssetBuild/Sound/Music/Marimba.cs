namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>A soft marimba: a wooden bar's tone with its fourth partial dying fast, struck by a yarn mallet (a rounded, short attack).</summary>
public static class Marimba
{
    /// <summary>Adds one stroke of <paramref name="midiNote"/> at <paramref name="start"/> s, ringing at most <paramref name="seconds"/> s.</summary>
    public static void Play(LoopBuffer loop, double start, int midiNote, double velocity, double seconds)
    {
        var rate = loop.SampleRate;
        var f = Pitch.Hertz(midiNote);
        var count = (int)(seconds * rate);
        var first = loop.IndexOf(start);
        var decay = 0.25 + 0.5 * Math.Clamp((72 - midiNote) / 24.0, 0, 1); // low bars ring longer
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var bar = Math.Sin(2 * Math.PI * f * t)
                + (f * 4 < rate * 0.45 ? 0.25 * Math.Exp(-t / 0.04) * Math.Sin(2 * Math.PI * 3.93 * f * t) : 0)
                + 0.08 * Math.Exp(-t / 0.015) * Math.Sin(2 * Math.PI * 9.2 * f * t);
            var attack = t < 0.004 ? 0.5 - 0.5 * Math.Cos(Math.PI * t / 0.004) : 1;
            var amp = attack * Math.Exp(-t / decay) * Math.Min(1, (seconds - t) / 0.05);
            loop.Add(first + i, velocity * amp * bar);
        }
    }
}
