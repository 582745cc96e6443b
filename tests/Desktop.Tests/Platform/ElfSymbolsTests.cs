/*
 * Looks up function names in the Raylib library under the tests' output folder, then feeds small
 * byte arrays to the same reader to check its refusals. ElfSymbols.Read takes a path and Parse
 * takes bytes; both signal failure with a null result and put the reason in why. The refusal tests
 * build their input in memory and need no library.
 */
using RoomEscape.Testing;
using RoomEscape.Desktop.Platform;
using RoomEscape.Desktop.Tests.Support;

namespace RoomEscape.Desktop.Tests.Platform;

public class ElfSymbolsTests
{
    private static string Library => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [LinuxFact]
    public void The_shipped_Raylib_library_names_the_functions_the_mouse_button_hook_needs()
    {
        // The hook finds the window system's callback setter by these names; a Raylib build without them falls back to its states.
        var symbols = ElfSymbols.Read(Library, out var why);

        Assert.True(symbols != null, why);
        foreach (var name in new[] { "InitWindow", "CloseWindow", "glfwSetMouseButtonCallback", "MouseButtonCallback" })
        {
            // An absent name gives null, which also fails "is > 0", so a missing function and a
            // zero value are both caught.
            Assert.True(symbols.Function(name) is > 0, $"{name} is not among the functions of {Library}");
        }

        Assert.Null(symbols.Function("NoSuchFunction"));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "not an ELF file")]
    [InlineData(new byte[] { 0x7f, (byte)'E', (byte)'L', (byte)'F', 1, 1 }, "not an ELF file")]
    public void A_file_that_is_no_usable_ELF_library_is_refused_with_why(byte[] start, string expected)
    {
        Assert.Null(ElfSymbols.Parse(start, out var why));
        Assert.Equal(expected, why);
    }

    [Theory]
    [InlineData(1, 1, 0, "not a 64-bit little-endian ELF file")]
    [InlineData(2, 2, 0, "not a 64-bit little-endian ELF file")]
    [InlineData(2, 1, 200, "its section table lies outside the file")]
    public void An_ELF_header_the_reader_cannot_follow_is_refused_with_why(byte elfClass, byte byteOrder, byte sectionsAt, string expected)
    {
        var header = new byte[64];
        "\u007fELF"u8.CopyTo(header);
        header[4] = elfClass;
        header[5] = byteOrder;
        // Little-endian fields start with their low byte, so this sets the section table's offset:
        // 200 plus 3 entries of 64 bytes ends at 392, past the 64-byte array.
        header[0x28] = sectionsAt;
        header[0x3a] = 64;
        header[0x3c] = 3;

        Assert.Null(ElfSymbols.Parse(header, out var why));
        Assert.Equal(expected, why);
    }
}
