/*
 * Renders the catalogue's sound effects to WAV bytes and checks their format, length, level and
 * edges, that they repeat exactly and that no two are alike. Encode looks an effect up by name and
 * synthesises it anew on each call, with nothing kept between tests. The theories take their names
 * from the catalogue, so a new effect is covered at once, but it must also be added to the ordered
 * list in the first test.
 */
using RoomEscape.AssetBuild.Formats;
using RoomEscape.AssetBuild.Sound;

namespace RoomEscape.AssetBuild.Tests.Sound;

/// <summary>Every sound effect is a short, clean, repeatable 16-bit mono clip at 44.1 kHz.</summary>
public sealed class SoundEffectTests
{
    public static TheoryData<string> Names => [.. SoundEffectCatalogue.All.Select(e => e.Name)];

    [Fact]
    public void The_catalogue_follows_the_identifier_order()
    {
        string[] identifiers =
        [
            "Cursor", "Key_Oven", "UnPlug", "PlugIN", "Enter", "Pi", "Door", "Match",
            "IshiKudakeru", "Card", "PaperTear", "Suburi", "Switch", "Shutter", "KabeKuzureru",
            "PipeTurn", "WaterFlow", "Dig", "Snip", "No", "Locked",
        ];
        // Compares position by position, so swapping two effects fails even though the same names
        // are present.
        Assert.Equal(identifiers, SoundEffectCatalogue.All.Select(e => e.Name));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Clip_is_valid_short_unclipped_and_silent_at_both_edges(string name)
    {
        var bytes = Encode(name);
        var wav = WavInfo.Parse(bytes, out var problem);

        Assert.True(wav is not null, problem);
        Assert.Equal((44100, 1, 16), (wav.SampleRate, wav.Channels, wav.BitsPerSample));
        Assert.Equal(WavEncoder.HeaderSize + wav.Samples.Length * 2, bytes.Length);
        // The longest effect is the water running through the pipe board, 1.6 s.
        Assert.InRange(wav.Seconds, 0.03, 1.7);

        var peak = wav.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 3000, 32000);
        // One unit either side of zero is allowed for rounding; a louder first or last sample
        // would be heard as a click.
        Assert.True(Math.Abs((int)wav.Samples[0]) <= 1 && Math.Abs((int)wav.Samples[^1]) <= 1, "the clip does not start and end at zero");

        // The fades reach zero smoothly: no jump at the edges larger than a small fraction of the peak.
        var edge = Math.Max(Math.Abs(wav.Samples[1] - wav.Samples[0]), Math.Abs(wav.Samples[^1] - wav.Samples[^2]));
        // The division is whole-number: a peak of 3000 allows edge steps up to 149.
        Assert.True(edge < peak / 20, $"an edge steps by {edge}");
    }

    /// <summary>
    /// Each call to Encode renders again, so the two arrays come from separate syntheses.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Synthesis_is_repeatable(string name) => Assert.Equal(Encode(name), Encode(name));

    [Fact]
    public void Effects_sound_different_from_each_other()
    {
        // Hashes the whole encoded file, so two names sharing one sound collapse to one digest and
        // the count falls short.
        var digests = SoundEffectCatalogue.All.Select(e => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encode(e.Name))));
        Assert.Equal(SoundEffectCatalogue.All.Count, digests.Distinct().Count());
    }

    private static byte[] Encode(string name)
    {
        var effect = SoundEffectCatalogue.All.Single(e => e.Name == name);
        return WavEncoder.Encode(effect.Render(), SoundEffect.SampleRate, 1);
    }
}
