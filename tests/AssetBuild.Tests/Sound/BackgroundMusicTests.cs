/*
 * Renders the music once, encodes it as a mono WAV and measures the 16-bit samples a player would
 * get. The tests cover length and file size, loudness, the join from last sample back to first,
 * and whether a second rendering gives the same bytes.
 */
using RoomEscape.AssetBuild.Formats;
using RoomEscape.AssetBuild.Sound.Music;

namespace RoomEscape.AssetBuild.Tests.Sound;

/// <summary>The background music: long enough, unclipped, repeatable, and seamless when it loops.</summary>
public sealed class BackgroundMusicTests
{
    /// <summary>
    /// Static and lazy, so the tests share one rendering, made when first needed.
    /// </summary>
    private static readonly Lazy<byte[]> Rendered = new(() => Encode(new BackgroundMusic().Render()));

    private static byte[] Encode(float[] samples) => WavEncoder.Encode(samples, BackgroundMusic.SampleRate, 1);

    private static WavInfo Wav => WavInfo.Parse(Rendered.Value, out _) ?? throw new InvalidDataException("unreadable music");

    [Fact]
    public void Is_a_valid_wav_of_at_least_forty_seconds_and_a_reasonable_size()
    {
        var wav = WavInfo.Parse(Rendered.Value, out var problem);

        Assert.True(wav is not null, problem);
        Assert.Contains(wav.SampleRate, new[] { 22050, 44100 });
        Assert.Equal(WavEncoder.HeaderSize + wav.Samples.Length * 2, Rendered.Value.Length);
        Assert.True(wav.Seconds >= 40, $"only {wav.Seconds:0.0} s");
        Assert.True(Rendered.Value.Length < 8_000_000, $"{Rendered.Value.Length} bytes");
    }

    [Fact]
    public void Never_clips_and_is_not_silent()
    {
        var samples = Wav.Samples;
        // Widening to int matters: Math.Abs on the short -32768 would throw an OverflowException.
        var peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 8000, 32000);

        // Every 5-second stretch has sound in it: the tune plays all the way round.
        var stretch = 5 * Wav.SampleRate;
        // Takes whole five-second stretches only, since Rms needs a full span.
        for (var start = 0; start + stretch <= samples.Length; start += stretch)
        {
            Assert.True(Rms(samples.AsSpan(start, stretch)) > 300, $"near silence from {start / Wav.SampleRate} s");
        }
    }

    [Fact]
    public void The_seam_is_no_bigger_a_step_than_neighbouring_samples_and_the_level_carries_across()
    {
        var samples = Wav.Samples;
        var steps = new int[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        // With 1,000 sorted steps this is index 900, so rare sharp attacks don't raise the limit
        // for the seam.
        var typical = steps[(int)(steps.Length * 0.9)];
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= typical, $"the seam steps by {seam}, while 90% of neighbouring steps are within {typical}");
        // If the last sample isn't negative, the first may be no larger than the seam step. Last
        // 10 and first 40 give a step of 30 and fail; last -50 and first 30 pass.
        Assert.True(samples[^1] < 0 || samples[0] <= seam, "the loop should start at an upward zero crossing");

        // No fade-out or fade-in at the seam: the second before and the second after it are about as loud.
        var window = Wav.SampleRate;
        var end = Rms(samples.AsSpan(samples.Length - window));
        var start = Rms(samples.AsSpan(0, window));
        // The ratio may be anything from half to double, so ordinary changes in the tune pass but
        // a fade doesn't.
        Assert.InRange(start / end, 0.5, 2.0);
    }

    [Fact]
    public void Synthesis_is_repeatable() => Assert.Equal(Rendered.Value, Encode(new BackgroundMusic().Render()));

    /// <summary>
    /// Root mean square, the usual measure of loudness: samples 3 and -4 give the root of 25/2,
    /// about 3.5. The span must not be empty, or the result is NaN.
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
