/*
 * Turns float samples into a complete WAV file in one in-memory array: the fixed header is written
 * field by field in little-endian order, then each sample follows as two bytes in its given
 * interleaved order.
 */
using System.Buffers.Binary;

namespace RoomEscape.AssetBuild.Formats;

/// <summary>Writes canonical 16-bit PCM WAV files (RIFF header, "fmt " chunk of 16 bytes, "data" chunk).</summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    /// <summary>
    /// Encodes interleaved samples (full scale ±1; louder values are clamped) as 16-bit PCM.
    /// <paramref name="interleaved"/> holds frames × <paramref name="channels"/> values.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<float> interleaved, int sampleRate, int channels)
    {
        // The channel test comes first so that zero channels never reaches the remainder. Empty
        // input passes and gives a header with no samples.
        if (channels < 1 || interleaved.Length % channels != 0)
        {
            throw new ArgumentException("sample count is not a whole number of frames", nameof(interleaved));
        }

        var dataSize = interleaved.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own eight leading bytes, so it is the file length minus 8,
        // which WavInfo.Parse checks.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < interleaved.Length; i++)
        {
            // Scaling by 32767 maps 1 to 32767 and -1 to -32767. Clamping before the cast keeps a
            // louder value such as 1.5 at 32767 instead of wrapping round.
            var value = Math.Clamp(Math.Round(interleaved[i] * 32767.0), -32768, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], (short)value);
        }

        return bytes;
    }
}
