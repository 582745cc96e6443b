using RoomEscape.AssetBuild.Sound.Dsp;

namespace RoomEscape.AssetBuild.Sound.Music;

/// <summary>
/// The café tune played into a loop: electric-piano comping on the progression, a vibraphone line from the
/// chords' scales, a light bass (two-feel first, walking the second time round) and brushes, all with swung
/// eighths at 80 beats a minute. Randomness (voicing of the line, small timing and level nuances) comes from
/// the given generator only.
/// </summary>
public sealed class CafeArrangement
{
    public const double BeatsPerMinute = 80;
    private const double Swing = 2.0 / 3;

    /// <summary>Melody rhythms for one bar: (beat, length in beats). Swung off-beats sit at two thirds of a beat.</summary>
    private static readonly (double Beat, double Beats)[][] Rhythms =
    [
        [(0, 1.5), (1 + Swing, 1.0), (3, 1.0)],
        [(Swing, 1.0), (2, 2.0)],
        [(0, 3.0)],
        [(1, 0.6), (1 + Swing, 0.6), (2 + Swing, 1.3)],
        [(0, 1.0), (1, 0.6), (1 + Swing, 2.0)],
        [],
        [(0, 2.0), (2 + Swing, 0.8), (3 + Swing, 0.8)],
    ];

    /// <summary>
    /// Which rhythm each of the sixteen bars uses: phrases of four bars, each ending in a rest or a long note;
    /// the last bar picks up into the first, so the loop runs on.
    /// </summary>
    private static readonly int[] BarRhythms = [0, 2, 1, 5, 3, 2, 4, 2, 1, 2, 0, 5, 4, 2, 3, 6];

    private readonly IReadOnlyList<Chord> _chords = Progression.Chords;

    public static double BeatSeconds => 60 / BeatsPerMinute;

    public static double TotalBeats => Progression.Chords.Sum(chord => chord.Beats);

    /// <summary>The loop's length in seconds: the whole progression once.</summary>
    public static double LoopSeconds => TotalBeats * BeatSeconds;

    public void Perform(LoopBuffer loop, Rng rng)
    {
        var beat = 0.0;
        for (var k = 0; k < _chords.Count; k++)
        {
            var chord = _chords[k];
            var next = _chords[(k + 1) % _chords.Count];
            Comp(loop, rng, chord, beat);
            Bass(loop, rng, chord, next, beat, walking: beat >= TotalBeats / 2);
            beat += chord.Beats;
        }

        Melody(loop, rng);
        Drums(loop, rng);
    }

    private void Comp(LoopBuffer loop, Rng rng, Chord chord, double beat)
    {
        (double Beat, double Hold, double Velocity)[] hits = chord.Beats >= 4
            ? rng.NextDouble() < 0.5
                ? [(0, 1.4, 0.55), (2 + Swing, 1.0, 0.4)]
                : [(0, 1.2, 0.55), (1 + Swing, 2.0, 0.45)]
            : [(0, 1.5, 0.5)];
        foreach (var (at, hold, velocity) in hits)
        {
            var start = Seconds(beat + at) + rng.Range(-0.008, 0.008);
            var strum = 0.0;
            foreach (var note in chord.VoicedNotes())
            {
                ElectricPiano.Play(loop, start + strum, note, 0.2 * velocity * rng.Range(0.9, 1.1), hold * BeatSeconds);
                strum += 0.006;
            }
        }
    }

    private static void Bass(LoopBuffer loop, Rng rng, Chord chord, Chord next, double beat, bool walking)
    {
        var root = chord.BassRoot;
        var third = root + chord.Voicing[0];
        var fifth = root + 7;
        var approach = next.BassRoot + (rng.NextDouble() < 0.5 ? -1 : 1);
        (int Note, double Beats)[] line = (chord.Beats >= 4, walking) switch
        {
            (true, false) => [(root, 2), (fifth, 2)],
            (true, true) => [(root, 1), (rng.NextDouble() < 0.5 ? third : fifth, 1), (fifth, 1), (approach, 1)],
            (false, false) => [(root, 2)],
            (false, true) => [(root, 1), (approach, 1)],
        };
        var at = 0.0;
        foreach (var (note, beats) in line)
        {
            var start = Seconds(beat + at) + rng.Range(-0.005, 0.005);
            UprightBass.Play(loop, start, note, 0.45 * rng.Range(0.9, 1.05), beats * BeatSeconds * 0.85);
            at += beats;
        }
    }

    private void Melody(LoopBuffer loop, Rng rng)
    {
        var previous = 74;
        for (var bar = 0; bar < BarRhythms.Length; bar++)
        {
            foreach (var (at, beats) in Rhythms[BarRhythms[bar]])
            {
                var beat = bar * 4 + at;
                var chord = ChordAt(beat);
                var strong = at % 1 == 0;
                previous = NextMelodyNote(rng, chord, previous, strong);
                var start = Seconds(beat) + rng.Range(-0.01, 0.01);
                Vibraphone.Play(loop, start, previous, 0.16 * rng.Range(0.85, 1.1), beats * BeatSeconds + 0.8);
            }
        }
    }

    /// <summary>A note of the chord's scale in G4..C6 near the previous one; on strong beats, a note of the chord.</summary>
    private static int NextMelodyNote(Rng rng, Chord chord, int previous, bool strong)
    {
        var pitchClasses = (strong ? [0, .. chord.Voicing] : chord.Scale).Select(i => (chord.Root + i) % 12).ToHashSet();
        var candidates = Enumerable.Range(67, 18)
            .Where(n => pitchClasses.Contains(n % 12) && n != previous && Math.Abs(n - previous) <= 5)
            .ToList();
        if (candidates.Count == 0)
        {
            candidates = [.. Enumerable.Range(67, 18).Where(n => pitchClasses.Contains(n % 12))];
        }

        // Lean back towards the middle of the range so the line does not drift to an edge.
        return candidates.OrderBy(n => Math.Abs(n - 75) + rng.Range(0, 6)).First();
    }

    private static void Drums(LoopBuffer loop, Rng rng)
    {
        for (var bar = 0; bar < TotalBeats / 4; bar++)
        {
            var downbeat = bar * 4;
            Brushes.Swirl(loop, rng, Seconds(downbeat), 0.03, 4 * BeatSeconds);
            foreach (var back in new[] { 1, 3 })
            {
                Brushes.Slap(loop, rng, Seconds(downbeat + back) + rng.Range(-0.004, 0.004), 0.07 * rng.Range(0.85, 1.1));
            }

            foreach (var (tap, level) in new[] { (0.0, 0.03), (1.0, 0.03), (1 + Swing, 0.018), (2.0, 0.03), (3.0, 0.03), (3 + Swing, 0.018) })
            {
                Brushes.Tap(loop, rng, Seconds(downbeat + tap) + rng.Range(-0.004, 0.004), level * rng.Range(0.8, 1.1));
            }

            for (var quarter = 0; quarter < 4; quarter++)
            {
                Brushes.Kick(loop, Seconds(downbeat + quarter), quarter % 2 == 0 ? 0.12 : 0.06);
            }
        }
    }

    private Chord ChordAt(double beat)
    {
        var position = 0.0;
        foreach (var chord in _chords)
        {
            if (beat < position + chord.Beats)
            {
                return chord;
            }

            position += chord.Beats;
        }

        return _chords[^1];
    }

    private static double Seconds(double beat) => beat * BeatSeconds;
}
