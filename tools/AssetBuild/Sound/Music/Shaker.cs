using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>A shaker: a short swell of bright band-passed noise, its grains thrown forward and caught.</summary>
public static class Shaker
{
    /// <summary>Adds one shake at <paramref name="start"/> s; accented shakes are a little longer.</summary>
    public static void Shake(LoopBuffer loop, Rng rng, double start, double level, bool accent)
    {
        var rate = loop.SampleRate;
        var filter = Biquad.BandPass(rate, 7000, 0.9);
        var seconds = accent ? 0.09 : 0.06;
        var count = (int)(seconds * rate);
        var first = loop.IndexOf(start);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var swell = Math.Sin(Math.PI * t / seconds);
            loop.Add(first + i, level * swell * swell * filter.Process(rng.NextSigned()));
        }
    }
}
