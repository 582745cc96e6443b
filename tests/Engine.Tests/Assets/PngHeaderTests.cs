/*
 * Checks that PngHeader reads a picture's size from the first 24 bytes, and refuses bad input in
 * three ways: TryParse and TryReadSize return null, while Parse throws InvalidDataException. Head
 * builds the bytes for both tests.
 */
using System.Buffers.Binary;
using RoomEscape.Engine.Assets;

namespace RoomEscape.Engine.Tests.Assets;

public class PngHeaderTests
{
    // The first 24 bytes of a PNG: signature, IHDR length and type, width and height (big-endian).
    private static byte[] Head(int width, int height, string type = "IHDR")
    {
        var head = new byte[24];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(head, 0);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(8), 13);
        // The type must be four ASCII characters to fill bytes 12 to 15 exactly.
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(head, 12);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(20), height);
        return head;
    }

    /// <summary>
    /// A width of 16384 is the largest accepted and 16385 is refused; zero and negative sizes are
    /// refused too. The IDAT row has a good size, so only its chunk type can fail it.
    /// </summary>
    [Theory]
    [InlineData(1024, 1820, "IHDR", true)]
    [InlineData(16384, 1, "IHDR", true)]
    [InlineData(0, 10, "IHDR", false)]
    [InlineData(10, -1, "IHDR", false)]
    [InlineData(16385, 10, "IHDR", false)]
    [InlineData(10, 10, "IDAT", false)]
    public void The_size_is_read_from_the_header_and_anything_else_is_refused_alike_by_both_forms(int width, int height, string type, bool valid)
    {
        var head = Head(width, height, type);

        Assert.Equal(valid ? (width, height) : null, PngHeader.TryParse(head));
        if (valid)
        {
            Assert.Equal((width, height), PngHeader.Parse(head));
        }
        else
        {
            Assert.Throws<InvalidDataException>(() => PngHeader.Parse(head));
        }
    }

    [Fact]
    public void A_missing_short_or_foreign_file_has_no_size()
    {
        var folder = Directory.CreateTempSubdirectory("png-header-").FullName;
        try
        {
            // Cutting at 20 bytes keeps the signature and the width but loses the height.
            File.WriteAllBytes(Path.Combine(folder, "short.png"), Head(4, 4)[..20]);
            // This text is longer than 24 bytes, so it has to be refused for its content and not
            // for its length.
            File.WriteAllBytes(Path.Combine(folder, "text.png"), "not a picture at all, just text"u8.ToArray());
            File.WriteAllBytes(Path.Combine(folder, "good.png"), Head(4, 3));

            Assert.Null(PngHeader.TryReadSize(Path.Combine(folder, "missing.png")));
            Assert.Null(PngHeader.TryReadSize(Path.Combine(folder, "short.png")));
            Assert.Null(PngHeader.TryReadSize(Path.Combine(folder, "text.png")));
            Assert.Equal((4, 3), PngHeader.TryReadSize(Path.Combine(folder, "good.png")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
