/*
 * Synthesises the catalogue's music tracks, encodes them as WAV and checks the bytes for size,
 * duration, peak, loudness and loop seam. Tests get their bytes through Rendered, which keeps one
 * finished encoding per output path in the static Renders, so they share the costly synthesis and
 * can run in any order. The repeatability test also encodes afresh, to have something to compare
 * with the kept copy. Tracks is written by hand because it carries loop lengths, while Outputs
 * comes from the catalogue; the first test holds the two together.
 */
using RoomEscape.AssetBuild.Formats;
using RoomEscape.AssetBuild.Sound.Music;

namespace RoomEscape.AssetBuild.Tests.Sound;

/// <summary>Every room's music: long enough, unclipped, repeatable, and seamless when it loops.</summary>
public sealed class MusicTests
{
    /// <summary>
    /// GetOrAdd may call its factory more than once when tests race for a key, but only the stored
    /// Lazy has its Value read, so a track is still synthesised once.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<byte[]>> Renders = new();

    /// <summary>Each track by its output path, with the loop length its tempo and bars give (0: only at least forty seconds).</summary>
    public static TheoryData<string, double> Tracks => new()
    {
        { "Game1/BGM.wav", 0 },
        { "Game2/BGM.wav", 16 * 4 * 60 / 90.0 },
    };

    /// <summary>Each track's output path.</summary>
    public static TheoryData<string> Outputs => new(MusicCatalogue.All.Select(t => t.Output));

    /// <summary>
    /// Single throws when a path is unknown or listed twice, so a stale row in Tracks fails rather
    /// than being skipped.
    /// </summary>
    private static IMusicPiece Piece(string output) => MusicCatalogue.All.Single(t => t.Output == output).Piece;

    private static byte[] Rendered(string output) =>
        Renders.GetOrAdd(output, o => new Lazy<byte[]>(() => Encode(Piece(o)))).Value;

    private static byte[] Encode(IMusicPiece piece) => WavEncoder.Encode(piece.Render(), piece.SampleRate, 1);

    private static WavInfo Wav(string output) => WavInfo.Parse(Rendered(output), out _) ?? throw new InvalidDataException("unreadable music");

    [Fact]
    public void Every_track_is_listed_here_once()
    {
        // Both sides are sorted, so the order of the rows is free, but a missing, extra or
        // repeated path fails.
        Assert.Equal(MusicCatalogue.All.Select(t => t.Output).Order(), Tracks.Select(row => (string)row[0]).Order());
        Assert.Equal(MusicCatalogue.All.Count, MusicCatalogue.All.Select(t => t.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Is_a_valid_wav_of_at_least_forty_seconds_and_a_reasonable_size(string output, double loopSeconds)
    {
        var bytes = Rendered(output);
        var wav = WavInfo.Parse(bytes, out var problem);

        Assert.True(wav is not null, problem);
        Assert.Contains(wav.SampleRate, new[] { 22050, 44100 });
        // Two bytes per sample after the header: anything else in the file, or a cut-off data
        // block, breaks the equality.
        Assert.Equal(WavEncoder.HeaderSize + wav.Samples.Length * 2, bytes.Length);
        Assert.True(wav.Seconds >= 40, $"only {wav.Seconds:0.0} s");
        Assert.True(bytes.Length < 8_000_000, $"{bytes.Length} bytes");
        if (loopSeconds > 0)
        {
            // For Game2, 16 * 4 * 60 / 90.0 gives 42.67 s, and the track must match within 0.01 s
            // to loop on the beat.
            Assert.Equal(loopSeconds, wav.Seconds, 0.01);
        }
    }

    [Theory]
    [MemberData(nameof(Outputs))]
    public void Never_clips_and_is_not_silent(string output)
    {
        var wav = Wav(output);
        var samples = wav.Samples;
        // The cast comes first because Math.Abs on a short throws for -32768; as an int it gives
        // 32768, which fails the range below.
        var peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 8000, 32000);

        // Every 5-second stretch has sound in it: the tune plays all the way round.
        var stretch = 5 * wav.SampleRate;
        // Only whole stretches are measured: a track of 42.67 s gives eight, and its last 2.67 s
        // are left to the seam test.
        for (var start = 0; start + stretch <= samples.Length; start += stretch)
        {
            Assert.True(Rms(samples.AsSpan(start, stretch)) > 300, $"near silence from {start / wav.SampleRate} s");
        }
    }

    [Theory]
    [MemberData(nameof(Outputs))]
    public void The_seam_is_no_bigger_a_step_than_neighbouring_samples_and_the_level_carries_across(string output)
    {
        var wav = Wav(output);
        var samples = wav.Samples;
        var steps = new int[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        // After sorting, this index holds the 90th percentile: with 1000 steps it is entry 900. It
        // must be read after the sort, while the seam is taken from the samples themselves.
        var typical = steps[(int)(steps.Length * 0.9)];
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= typical, $"the seam steps by {seam}, while 90% of neighbouring steps are within {typical}");
        // A last sample below zero passes at once. Otherwise the first may not exceed the seam:
        // last 0 and first 10 pass with a seam of 10, last 3 and first 10 fail with a seam of 7.
        Assert.True(samples[^1] < 0 || samples[0] <= seam, "the loop should start at an upward zero crossing");

        // No fade-out or fade-in at the seam: the second before and the second after it are about as loud.
        var window = wav.SampleRate;
        var end = Rms(samples.AsSpan(samples.Length - window));
        var start = Rms(samples.AsSpan(0, window));
        // One side may be at most twice as loud as the other; a silent last second makes the ratio
        // infinite or not a number, which fails too.
        Assert.InRange(start / end, 0.5, 2.0);
    }

    [Theory]
    [MemberData(nameof(Outputs))]
    public void Synthesis_is_repeatable(string output)
    {
        // The right side bypasses Renders on purpose; asking Rendered twice would compare an array
        // with itself.
        Assert.Equal(Rendered(output), Encode(Piece(output)));
    }

    /// <summary>
    /// Root mean square in sample units. The sum is a double because squares of 16-bit samples
    /// would soon overflow an int; an empty span would give NaN, so callers pass at least one
    /// sample.
    /// </summary>
    private static double Rms(ReadOnlySpan<short> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += (double)s * s;
        }

        return Math.Sqrt(sum / samples.Length);
    }
}
