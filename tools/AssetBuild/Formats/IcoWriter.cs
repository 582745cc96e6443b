using System.Buffers.Binary;

namespace RoomEscape.AssetBuild.Formats;

/// <summary>
/// Writes a Windows icon (.ico) whose images are whole PNG files: a 6-byte header, one 16-byte directory entry per
/// image (width and height, 0 meaning 256; 32 bits a pixel; the PNG's length and offset), then the PNGs in order.
/// </summary>
public static class IcoWriter
{
    /// <summary>The largest side an icon image may have, in pixels.</summary>
    public const int MaxSide = 256;

    /// <summary>The icon file of <paramref name="images"/> (square PNGs of at most <see cref="MaxSide"/> pixels a side, in the order given).</summary>
    public static byte[] Write(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        if (images.Count == 0 || images.Count > ushort.MaxValue)
        {
            throw new ArgumentException("an icon holds from 1 to 65535 images", nameof(images));
        }

        const int headerSize = 6, entrySize = 16;
        var offset = headerSize + (entrySize * images.Count);
        var bytes = new byte[offset + images.Sum(i => i.Png.Length)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var (side, png) = images[i];
            if (side < 1 || side > MaxSide)
            {
                throw new ArgumentException($"an icon image is from 1 to {MaxSide} pixels a side, not {side}", nameof(images));
            }

            var entry = span.Slice(headerSize + (entrySize * i), entrySize);
            entry[0] = (byte)(side == MaxSide ? 0 : side);
            entry[1] = (byte)(side == MaxSide ? 0 : side);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return bytes;
    }
}
