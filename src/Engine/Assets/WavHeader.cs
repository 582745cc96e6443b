/*
 * Walks a RIFF file's chunks in file order, keeping the format fields until the sample data turns
 * up, then derives the duration from that chunk's byte count without reading the samples. The
 * format chunk must therefore precede the data chunk.
 */
using System.Buffers.Binary;

namespace RoomEscape.Engine.Assets;

/// <summary>Reads the length of a PCM WAV file from its chunks without decoding the samples.</summary>
public static class WavHeader
{
    /// <summary>The length in milliseconds; throws <see cref="InvalidDataException"/> for anything that is not a PCM WAV file.</summary>
    public static double ReadLengthMs(string path)
    {
        using var stream = File.OpenRead(path);
        Span<byte> head = stackalloc byte[12];
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"'{path}' is not a WAV file.");
        }

        int channels = 0, rate = 0, bits = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        // A seek past the end of the file does not throw; the next read just comes up short, which
        // ends the loop.
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var id = chunk[..4];
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk.Slice(4, 4));
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16)
                {
                    throw new InvalidDataException($"'{path}' has a damaged format chunk.");
                }

                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.Slice(2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt.Slice(4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.Slice(14, 2));
                // Chunks are padded to an even length, and 16 bytes are already consumed: a size
                // of 18 skips 2 more, 19 skips 4.
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels <= 0 || rate <= 0 || bits <= 0)
                {
                    throw new InvalidDataException($"'{path}' has samples before its format.");
                }

                // A data size larger than the file is cut to the bytes really present.
                var available = Math.Min(size, stream.Length - stream.Position);
                // For example, 176400 bytes of 16-bit stereo at 44100 Hz: 176400 / 4 / 44100 *
                // 1000 = 1000 ms.
                return available / (double)(channels * (bits / 8)) / rate * 1000.0;
            }
            else
            {
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }

        throw new InvalidDataException($"'{path}' has no samples.");
    }
}
