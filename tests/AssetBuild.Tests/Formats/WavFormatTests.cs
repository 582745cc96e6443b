/*
 * Encodes a few known samples and parses them back, then damages the encoded bytes in single ways
 * and expects the parser to return null with a reason. The header offsets used here (4, 28 and 40)
 * are fixed positions in the encoder's output, so a changed header layout breaks these cases.
 */
using System.Buffers.Binary;
using RoomEscape.AssetBuild.Formats;

namespace RoomEscape.AssetBuild.Tests.Formats;

/// <summary>The WAV writer and the reader the sound tests rely on agree, and the reader rejects damaged files.</summary>
public sealed class WavFormatTests
{
    /// <summary>
    /// Six interleaved values, left then right, make three stereo frames.
    /// </summary>
    private static readonly float[] Stereo = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f];

    [Fact]
    public void Written_files_read_back_with_their_format_and_samples()
    {
        var wav = WavInfo.Parse(WavEncoder.Encode(Stereo, 22050, 2), out var problem);

        Assert.Null(problem);
        Assert.Equal((22050, 2, 16, 3L), (wav!.SampleRate, wav.Channels, wav.BitsPerSample, wav.Frames));
        // The values fit a scale of 32767 with rounding: 0.25 gives 8191.75, stored as 8192, and
        // -1 gives -32767.
        Assert.Equal([0, 16384, -16384, 32767, -32767, 8192], wav.Samples);
    }

    [Fact]
    public void Values_beyond_full_scale_are_clamped_not_wrapped()
    {
        var wav = WavInfo.Parse(WavEncoder.Encode([1.5f, -2f], 44100, 1), out _)!;
        Assert.Equal([32767, -32768], wav.Samples);
    }

    /// <summary>
    /// The intact file has 44 header bytes and 12 data bytes. The odd-size case drops one byte,
    /// sets the data size to 11 and corrects the RIFF size to 56 - 9 = 47, so only the broken
    /// 4-byte frame is left to object to.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "truncated data", b => b[..^2] },
        { "RIFF size off by one", b => Patch(b, 4, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)) + 1) },
        { "data size past the end", b => Patch(b, 40, b.Length) },
        { "odd data size for the frame size", b => Patch(Patch(b[..^1], 40, 11), 4, b.Length - 9) },
        { "byte rate inconsistent", b => Patch(b, 28, 1234) },
        { "not RIFF", b => [.. "RIFX"u8, .. b[4..]] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_files_are_rejected_with_a_reason(string damage, Func<byte[], byte[]> apply)
    {
        var bytes = apply(WavEncoder.Encode(Stereo, 22050, 2));
        Assert.Null(WavInfo.Parse(bytes, out var problem));
        Assert.False(string.IsNullOrEmpty(problem), damage);
    }

    /// <summary>
    /// Works on a copy, leaving the caller's array unchanged, so patches can be nested.
    /// </summary>
    private static byte[] Patch(byte[] bytes, int offset, int value)
    {
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(offset), value);
        return copy;
    }
}
