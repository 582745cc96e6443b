using System.Buffers.Binary;
using System.Text;

namespace RoomEscape.AssetBuild.Formats;

/// <summary>
/// Writes a macOS icon set (.icns) whose images are whole PNG files: the magic "icns" and the file's length, then
/// one element per image: its four-letter type, its length (8 + the PNG's), the PNG. Lengths are big-endian.
/// </summary>
public static class IcnsWriter
{
    /// <summary>The element type of each PNG size, in pixels; the "@2x" types show the same pixels at half the points.</summary>
    public static readonly IReadOnlyList<(string Type, int Side)> Types =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>The icon set with an element for every type of <see cref="Types"/> whose size <paramref name="pngBySide"/> has, in that order.</summary>
    public static byte[] Write(IReadOnlyDictionary<int, byte[]> pngBySide)
    {
        var elements = Types.Where(t => pngBySide.ContainsKey(t.Side)).Select(t => (t.Type, Png: pngBySide[t.Side])).ToList();
        if (elements.Count == 0)
        {
            throw new ArgumentException("no image of a size an icon set holds", nameof(pngBySide));
        }

        var bytes = new byte[8 + elements.Sum(e => 8 + e.Png.Length)];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("icns", span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)bytes.Length);
        var offset = 8;
        foreach (var (type, png) in elements)
        {
            Encoding.ASCII.GetBytes(type, span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }

        return bytes;
    }
}
