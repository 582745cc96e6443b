/*
 * Inspects the unpacked macOS bundle as plain files, without starting the program. InfoPlist turns
 * the property list into a dictionary, and the first test checks its values and follows two of
 * them to the files they name. The second test reads the program's first bytes and checks the
 * bundle's layout. Both only read the folder shared through the Packages fixture.
 */
using System.Buffers.Binary;
using System.Xml.Linq;
using RoomEscape.Packaging.Tests.Support;

namespace RoomEscape.Packaging.Tests;

/// <summary>The macOS bundle, which cannot run here: its layout, its Info.plist and that its executable is an arm64 program.</summary>
[Collection(PackagesCollection.Name)]
public sealed class MacBundleTests(Packages packages)
{
    private string Contents => Path.Combine(packages.MacBundle, "Contents");

    /// <summary>The Info.plist's top-level string keys and values.</summary>
    private Dictionary<string, string> InfoPlist()
    {
        // A property list's dict holds keys and values as alternating siblings: key, value, key,
        // value.
        var dict = XDocument.Load(Path.Combine(Contents, "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        // Steps over pairs: four elements give i = 0 and 2. A last element without a partner is
        // not read.
        for (var i = 0; i + 1 < dict.Count; i += 2)
        {
            // If the pairing slips by one element, this fails at once instead of filing values
            // under wrong keys.
            Assert.Equal("key", dict[i].Name.LocalName);
            // Value is the element's text, so an empty element such as true gives an empty string;
            // a repeated key keeps its last value.
            keys[dict[i].Value] = dict[i + 1].Value;
        }

        return keys;
    }

    [Fact]
    public void Info_plist_names_the_executable_the_icon_the_identifier_and_the_version()
    {
        var plist = InfoPlist();
        Assert.Equal("RoomEscape", plist["CFBundleExecutable"]);
        Assert.Equal("org.roomescape.littlecafeescape", plist["CFBundleIdentifier"]);
        Assert.Equal(Packages.Version, plist["CFBundleShortVersionString"]);
        Assert.Equal(Packages.Version, plist["CFBundleVersion"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal("Little Café Escape", plist["CFBundleName"]);
        // The name is taken from the plist, so the check follows the link from plist to file; the
        // icon's name must include its extension to be found.
        Assert.True(File.Exists(Path.Combine(Contents, "MacOS", plist["CFBundleExecutable"])), "CFBundleExecutable names no file in Contents/MacOS");
        Assert.True(File.Exists(Path.Combine(Contents, "Resources", plist["CFBundleIconFile"])), "CFBundleIconFile names no file in Contents/Resources");
    }

    [Fact]
    public void The_bundle_holds_an_arm64_program_its_libraries_the_icon_set_and_the_assets_in_resources()
    {
        var program = Path.Combine(Contents, "MacOS", "RoomEscape");
        // On Unix, unpacking a zip applies the permissions stored in it, so the execute bit must
        // be in the archive.
        Assert.True(File.GetUnixFileMode(program).HasFlag(UnixFileMode.UserExecute), "the program is not executable");
        // The first eight bytes are two 32-bit fields, the magic number and the processor type. A
        // universal binary starts with another magic number and would fail.
        var head = File.ReadAllBytes(program)[..8];
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(head)); // 64-bit Mach-O
        Assert.Equal(0x0100000Cu, BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4))); // arm64

        foreach (var file in new[] { "MacOS/RoomEscape.dll", "MacOS/libraylib.dylib", "MacOS/libcoreclr.dylib", "Resources/assets/manifest.json", "Resources/assets/fonts/Mplus1-Regular.otf", "PkgInfo" })
        {
            Assert.True(File.Exists(Path.Combine(Contents, file)), $"Contents/{file} is missing");
        }

        Assert.False(Directory.Exists(Path.Combine(Contents, "MacOS", "assets")), "the assets belong in Contents/Resources");
        // The icon set must be the repository's file byte for byte, not just a file of that name.
        Assert.Equal(
            File.ReadAllBytes(Path.Combine(packages.Root, "assets", "AppIcon", "RoomEscape.icns")),
            File.ReadAllBytes(Path.Combine(Contents, "Resources", "RoomEscape.icns")));
    }
}
