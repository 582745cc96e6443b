/*
 * Walks the committed .ico and .icns files by hand, using the byte layout of each format, and
 * compares each embedded picture with the PNG file of the same side. Both walks also check that
 * the pieces fill the file exactly. The sides and element types come from the lists the asset
 * builder exposes, so the files must follow those in order. The last test covers sizes the .ico
 * writer must refuse.
 */
using System.Buffers.Binary;
using System.Text;
using RoomEscape.AssetBuild.Formats;
using RoomEscape.AssetBuild.Icon;
using RoomEscape.AssetBuild.Tests.Support;
using RoomEscape.Engine.Assets;

namespace RoomEscape.AssetBuild.Tests.Formats;

/// <summary>The game's committed icon files, read back entry by entry: every entry is one of the committed PNG sizes, byte for byte.</summary>
public sealed class IconContainerTests
{
    private static string IconPath(string name) => Path.Combine(TestRepository.Assets, IconAssetSource.Folder, name);

    private static byte[] Png(int side) => File.ReadAllBytes(IconPath($"RoomEscape-{side}.png"));

    [Fact]
    public void The_windows_icon_holds_each_size_as_its_png_with_a_matching_directory_entry()
    {
        var ico = File.ReadAllBytes(IconPath("RoomEscape.ico"));
        // The header is three little-endian 16-bit numbers: reserved 0, type 1 for an icon, then
        // the number of entries.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IconAssetSource.IcoSides.Count, count);
        // Image data starts after the 6-byte header and 16 bytes per entry; with 3 entries that is
        // byte 54.
        var end = 6 + (16 * count);
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            var side = IconAssetSource.IcoSides[i];
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            // Width and height have one byte each, so 256 is stored as 0: 256 % 256 = 0, while 48
            // stays 48.
            Assert.Equal(side % 256, entry[0]);
            Assert.Equal(side % 256, entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            // Each picture must begin where the previous one ended, which rules out gaps and
            // overlaps.
            Assert.Equal(end, offset);
            Assert.Equal(Png(side), ico.AsSpan(offset, length).ToArray());
            Assert.Equal((side, side), PngHeader.TryParse(ico.AsSpan(offset, length)));
            end = offset + length;
        }

        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void The_macos_icon_set_holds_an_element_of_each_type_with_its_png()
    {
        var icns = File.ReadAllBytes(IconPath("RoomEscape.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var found = new List<string>();
        // Elements follow the 8-byte file header. Each length counts its own 8-byte header, hence
        // length - 8 for the PNG and a step of the full length.
        for (var offset = 8; offset < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, offset, 4);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(offset + 4));
            var side = IcnsWriter.Types.Single(t => t.Type == type).Side;
            Assert.Equal(Png(side), icns.AsSpan(offset + 8, length - 8).ToArray());
            found.Add(type);
            offset += length;
        }

        // Comparing whole sequences catches a missing, repeated or reordered type.
        Assert.Equal(IcnsWriter.Types.Select(t => t.Type), found);
    }

    /// <summary>
    /// The two values lie just outside the range 1 to 256; 0 in particular would read back as 256.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(257)]
    public void A_windows_icon_refuses_sizes_it_cannot_describe(int side) =>
        Assert.Throws<ArgumentException>(() => IcoWriter.Write([(side, [1, 2, 3])]));
}
