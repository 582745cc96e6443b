using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>
/// The greenhouse tune played into a loop: sixteen bars at 90 beats a minute in C major, one chord a bar. A low
/// marimba rocks through each chord in straight eighths, a higher marimba sings a slow line from the chord, a
/// plucked bass sits on the roots and a shaker keeps soft eighths. The last bar leans back into the first, so the
/// loop runs on. Randomness (the line's notes, small timing and level nuances) comes from the given generator only.
/// </summary>
public sealed class GreenhouseArrangement
{
    public const double BeatsPerMinute = 90;
    public const int Bars = 16;
    private const int BeatsPerBar = 4;

    private static readonly int[] MajorTriad = [0, 4, 7];
    private static readonly int[] MinorTriad = [0, 3, 7];

    /// <summary>The chords by bar: (root pitch class, triad).</summary>
    private static readonly (int Root, int[] Triad)[] Chords =
    [
        (0, MajorTriad), (9, MinorTriad), (5, MajorTriad), (7, MajorTriad),
        (0, MajorTriad), (4, MinorTriad), (5, MajorTriad), (7, MajorTriad),
        (9, MinorTriad), (5, MajorTriad), (0, MajorTriad), (7, MajorTriad),
        (5, MajorTriad), (2, MinorTriad), (5, MajorTriad), (7, MajorTriad),
    ];

    /// <summary>The broken-chord pattern of one bar in eighths: indexes into the chord's tones (0 root, 1 third, 2 fifth, 3 octave).</summary>
    private static readonly int[] Rocking = [0, 2, 3, 2, 1, 2, 3, 2];

    /// <summary>The line's rhythm for each bar: (beat, length in beats), phrases of four bars ending on a long note.</summary>
    private static readonly (double Beat, double Beats)[][] LineRhythms =
    [
        [(0, 1.5), (1.5, 0.5), (2, 2)],
        [(0, 1), (1, 1), (2, 2)],
        [(0, 2), (2, 1), (3, 1)],
        [(0, 4)],
    ];

    public static double BeatSeconds => 60 / BeatsPerMinute;

    /// <summary>The loop's length in seconds: sixteen bars of four beats.</summary>
    public static double LoopSeconds => Bars * BeatsPerBar * BeatSeconds;

    public void Perform(LoopBuffer loop, Rng rng)
    {
        var previous = 76;
        for (var bar = 0; bar < Bars; bar++)
        {
            var (root, triad) = Chords[bar];
            var beat = bar * BeatsPerBar;
            int[] tones = [48 + root, 48 + root + triad[1], 48 + root + triad[2], 60 + root];

            for (var eighth = 0; eighth < Rocking.Length; eighth++)
            {
                var start = Seconds(beat + eighth * 0.5) + rng.Range(-0.006, 0.006);
                var accent = eighth % 2 == 0 ? 1.0 : 0.75;
                Marimba.Play(loop, start, tones[Rocking[eighth]], 0.13 * accent * rng.Range(0.9, 1.08), 0.9);
                Shaker.Shake(loop, rng, Seconds(beat + eighth * 0.5) + rng.Range(-0.004, 0.004), (eighth % 2 == 1 ? 0.05 : 0.03) * rng.Range(0.85, 1.1), eighth % 2 == 1);
            }

            var bass = 36 + root;
            UprightBass.Play(loop, Seconds(beat) + rng.Range(-0.004, 0.004), bass, 0.42 * rng.Range(0.92, 1.05), 1.6 * BeatSeconds);
            UprightBass.Play(loop, Seconds(beat + 2.5) + rng.Range(-0.004, 0.004), bar % 2 == 0 ? bass + 7 : bass, 0.3 * rng.Range(0.9, 1.05), 1.2 * BeatSeconds);

            foreach (var (at, beats) in LineRhythms[bar % LineRhythms.Length])
            {
                previous = NextLineNote(rng, root, triad, previous, strong: at % 2 == 0);
                Marimba.Play(loop, Seconds(beat + at) + rng.Range(-0.008, 0.008), previous, 0.17 * rng.Range(0.88, 1.08), beats * BeatSeconds + 0.6);
            }
        }
    }

    /// <summary>A note in G4..C6 near the previous one: on strong beats a chord tone, else a tone of the C major pentatonic scale.</summary>
    private static int NextLineNote(Rng rng, int root, int[] triad, int previous, bool strong)
    {
        var pitchClasses = strong ? triad.Select(i => (root + i) % 12).ToHashSet() : [0, 2, 4, 7, 9];
        var candidates = Enumerable.Range(67, 18)
            .Where(n => pitchClasses.Contains(n % 12) && Math.Abs(n - previous) <= 5)
            .ToList();
        if (candidates.Count == 0)
        {
            candidates = [.. Enumerable.Range(67, 18).Where(n => pitchClasses.Contains(n % 12))];
        }

        // Lean towards the middle of the range so the line does not drift to an edge.
        return candidates.OrderBy(n => Math.Abs(n - 76) + rng.Range(0, 5)).First();
    }

    private static double Seconds(double beat) => beat * BeatSeconds;
}
