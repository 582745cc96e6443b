using System.Buffers.Binary;

namespace RoomEscape.Engine.Assets;

/// <summary>Reads a PNG file's pixel size from its header without decoding it.</summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The width and height in pixels; throws <see cref="InvalidDataException"/> for anything that is not a PNG.</summary>
    public static (int Width, int Height) ReadSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None))
        {
            var read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (read < head.Length)
            {
                throw new InvalidDataException($"'{path}' is too short to be a PNG file.");
            }
        }

        return Parse(head);
    }

    /// <summary>The size of the PNG file at <paramref name="path"/>, or null when it is missing, too short, not a PNG or out of range.</summary>
    public static (int Width, int Height)? TryReadSize(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        Span<byte> head = stackalloc byte[24];
        using var stream = File.OpenRead(path);
        var read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        return TryParse(head[..read]);
    }

    /// <summary>The size from the first 24 bytes of a PNG file (signature, IHDR length and type, width, height).</summary>
    public static (int Width, int Height) Parse(ReadOnlySpan<byte> head)
    {
        if (!TryReadHeader(head, out var w, out var h))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        if (!InRange(w) || !InRange(h))
        {
            throw new InvalidDataException($"A PNG of {w} × {h} pixels is out of range.");
        }

        return (w, h);
    }

    /// <summary>As <see cref="Parse"/>, but null instead of an exception.</summary>
    public static (int Width, int Height)? TryParse(ReadOnlySpan<byte> head) =>
        TryReadHeader(head, out var w, out var h) && InRange(w) && InRange(h) ? (w, h) : null;

    // The width and height the header states, whatever their range; false when the bytes are no PNG header.
    private static bool TryReadHeader(ReadOnlySpan<byte> head, out int width, out int height)
    {
        if (head.Length < 24 || !head[..8].SequenceEqual(Signature) || !head.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            width = height = 0;
            return false;
        }

        width = BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4));
        height = BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4));
        return true;
    }

    // Sides of 1 to 16384 pixels: larger pictures are refused rather than allocated.
    private static bool InRange(int side) => side is > 0 and <= 16384;
}
