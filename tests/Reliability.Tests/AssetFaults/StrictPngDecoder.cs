/*
 * Walks a PNG chunk by chunk and returns its width and height only once the walk reaches IEND; a
 * chunk that fails a check throws InvalidDataException. DecodeImage takes the size from PngHeader,
 * then compares each stored checksum with Crc, which looks bytes up in the table MakeCrcTable
 * builds once for the type. Uploads, releases and sounds go to one HeaderOnlyDecoder, so a texture
 * or clip is released by the instance that uploaded it.
 */
using System.Buffers.Binary;
using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Reliability.Tests.AssetFaults;

/// <summary>
/// A headless decoder that reads a picture whole, as the desktop's does, instead of only its header: every chunk must
/// be complete with a matching checksum, IHDR first and IEND last, so a truncated or damaged PNG fails its decode.
/// No pixels are inflated. Sounds are read as the headless host reads them.
/// </summary>
public sealed class StrictPngDecoder : IAssetDecoder
{
    private static readonly uint[] CrcTable = MakeCrcTable();
    private readonly HeaderOnlyDecoder headers = new();

    public DecodedImage DecodeImage(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var (width, height) = PngHeader.Parse(bytes);
        var at = 8;
        var first = true;
        while (true)
        {
            // Even an empty chunk takes 12 bytes: length, type and checksum, 4 each.
            if (at + 12 > bytes.Length)
            {
                throw new InvalidDataException($"{Path.GetFileName(path)} ends before its IEND chunk");
            }

            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at, 4));
            // 12L widens the sum to long, so a huge length cannot wrap round and pass.
            if (length < 0 || at + 12L + length > bytes.Length)
            {
                throw new InvalidDataException($"{Path.GetFileName(path)} ends inside a chunk");
            }

            // The checksum covers type and data, not the length field.
            var typeAndData = bytes.AsSpan(at + 4, 4 + length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length, 4));
            if (Crc(typeAndData) != stored)
            {
                throw new InvalidDataException($"{Path.GetFileName(path)} has a damaged chunk at byte {at}");
            }

            var type = System.Text.Encoding.ASCII.GetString(typeAndData[..4]);
            if (first && type != "IHDR")
            {
                throw new InvalidDataException($"{Path.GetFileName(path)} does not start with IHDR");
            }

            first = false;
            // A 13-byte IHDR at 8 puts the next chunk at 33.
            at += 12 + length;
            if (type == "IEND")
            {
                // Bytes after IEND are not read.
                return new DecodedImage(width, height);
            }
        }
    }

    public Texture UploadImage(DecodedImage image) => headers.UploadImage(image);

    public void ReleaseTexture(Texture texture) => headers.ReleaseTexture(texture);

    public DecodedSound DecodeSound(string path) => headers.DecodeSound(path);

    public AudioClip UploadSound(DecodedSound sound, string name) => headers.UploadSound(sound, name);

    public void ReleaseSound(AudioClip clip) => headers.ReleaseSound(clip);

    private static uint Crc(ReadOnlySpan<byte> data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        }

        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // For n = 128, seven shifts give 1 and the eighth gives 0xEDB88320, the reflected
                // CRC-32 polynomial.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
