/*
 * Reads a WAV file from memory by checking the outer RIFF header and then walking its chunks. A
 * format chunk fills in the rate, channels and sizes, which the first data chunk is checked
 * against before its samples are copied out. Other chunks are skipped, and parsing ends at that
 * first data chunk, so the format must come before it.
 */
using System.Buffers.Binary;

namespace RoomEscape.AssetBuild.Formats;

/// <summary>The format and samples of a 16-bit PCM WAV file, read chunk by chunk.</summary>
public sealed record WavInfo(int SampleRate, int Channels, int BitsPerSample, short[] Samples)
{
    /// <summary>Samples per channel.</summary>
    public long Frames => Samples.Length / Channels;

    /// <summary>
    /// The cast forces a fractional division: 22050 frames at 44100 Hz give 0.5, not 0.
    /// </summary>
    public double Seconds => Frames / (double)SampleRate;

    /// <summary>
    /// Parses <paramref name="bytes"/>; null with a reason in <paramref name="problem"/> when the RIFF
    /// structure, the format or the sizes are inconsistent (declared sizes past the end, odd frame counts).
    /// </summary>
    public static WavInfo? Parse(ReadOnlySpan<byte> bytes, out string? problem)
    {
        problem = null;
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            problem = "not a RIFF/WAVE file";
            return null;
        }

        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]) != bytes.Length - 8)
        {
            problem = "RIFF size does not match the file length";
            return null;
        }

        // These stay null until a format chunk is read, which is how the data branch can tell that
        // none came before it.
        int? rate = null, channels = null, bits = null, blockAlign = null, byteRate = null;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            // This bounds check comes before any read of the body, so the branches below can slice
            // up to the declared size.
            if (size < 0 || body + size > bytes.Length)
            {
                problem = "a chunk runs past the end of the file";
                return null;
            }

            // A format chunk under 16 bytes is skipped like an unknown one, so a later data chunk
            // reports the format as missing.
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]) != 1)
                {
                    problem = "not PCM";
                    return null;
                }

                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 8)..]);
                blockAlign = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 12)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The derived fields must agree with the basic ones: 44100 Hz stereo needs a block
                // align of 4 and a byte rate of 176400. A null value fails the comparison too.
                if (rate is not { } r || channels is not { } c || bits != 16 || blockAlign != c * 2 || byteRate != r * c * 2)
                {
                    problem = "missing or inconsistent 16-bit PCM format chunk before the data";
                    return null;
                }

                if (size % (c * 2) != 0)
                {
                    problem = "data is not a whole number of frames";
                    return null;
                }

                var samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2 * i)..]);
                }

                return new WavInfo(r, c, 16, samples);
            }

            // Chunks start on even offsets, so an odd size is followed by a pad byte that the size
            // doesn't count: a 5-byte body at 20 puts the next chunk at 26.
            offset = body + size + (size & 1);
        }

        problem = "no data chunk";
        return null;
    }
}
