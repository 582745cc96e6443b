/*
 * Turns the bytes of an ELF library into a dictionary from function name to address. Read loads
 * the file and hands it to Parse, which checks the header, walks the section headers for symbol
 * tables and collects their functions. A failure gives null and a reason, so an instance exists
 * only after a complete parse. MouseButtonHook adds the library's load base to the addresses that
 * Function returns.
 */
using System.Buffers.Binary;
using System.Text;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Reads the function symbols of a 64-bit little-endian ELF shared library (its full symbol table when the library is
/// not stripped, else its dynamic one): name to address relative to the library's load base. Nothing is run.
/// </summary>
public sealed class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const uint DynamicSymbolTable = 11;
    private const int FunctionType = 2;

    private readonly Dictionary<string, ulong> functions;

    private ElfSymbols(Dictionary<string, ulong> functions)
    {
        this.functions = functions;
    }

    /// <summary>The library's function symbols, or null (with why) when the file is no 64-bit little-endian ELF or cannot be read.</summary>
    public static ElfSymbols? Read(string path, out string? why)
    {
        byte[] file;
        try
        {
            // Only I/O and access failures become a reason; other exceptions reach the caller.
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            why = ex.Message;
            return null;
        }

        return Parse(file, out why);
    }

    /// <summary>As <see cref="Read"/>, from the file's bytes.</summary>
    public static ElfSymbols? Parse(ReadOnlySpan<byte> file, out string? why)
    {
        why = null;
        // The 64-byte minimum is the size of the ELF64 header, which keeps the fixed offsets read
        // below (up to 0x3d) in range.
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F')
        {
            why = "not an ELF file";
            return null;
        }

        if (file[4] != 2 || file[5] != 1)
        {
            why = "not a 64-bit little-endian ELF file";
            return null;
        }

        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3a..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3c..]);
        // A section header takes 64 bytes: 30 of them at offset 10000 need a file of at least
        // 11920 bytes. A count of zero passes and yields no functions.
        if (sectionSize < 64 || sectionsAt + ((ulong)sectionSize * sectionCount) > (ulong)file.Length)
        {
            why = "its section table lies outside the file";
            return null;
        }

        var functions = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // The full table goes first because TryAdd keeps the first value stored for a name; the
        // dynamic table only adds names still missing.
        foreach (var wanted in new[] { SymbolTable, DynamicSymbolTable })
        {
            for (var i = 0; i < sectionCount; i++)
            {
                var header = file.Slice((int)sectionsAt + (i * sectionSize), sectionSize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != wanted)
                {
                    continue;
                }

                // A symbol table's link field is the index of the section holding its names.
                var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
                if (link >= sectionCount)
                {
                    continue;
                }

                var names = file.Slice((int)sectionsAt + ((int)link * sectionSize), sectionSize);
                if (!Section(file, header, out var symbols) || !Section(file, names, out var strings))
                {
                    why = "a symbol section lies outside the file";
                    return null;
                }

                // Each symbol entry takes 24 bytes; an incomplete one at the end is ignored.
                for (var at = 0; at + 24 <= symbols.Length; at += 24)
                {
                    var symbol = symbols.Slice(at, 24);
                    var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    // The low four bits hold the type, the high four the binding: 0x12 is a global
                    // function. A zero value marks a function without an address here, such as an
                    // import.
                    if ((symbol[4] & 0xf) != FunctionType || value == 0)
                    {
                        continue;
                    }

                    var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                    if (nameAt >= strings.Length)
                    {
                        continue;
                    }

                    // Names end at a zero byte; without one, the rest of the table is taken.
                    var end = strings[nameAt..].IndexOf((byte)0);
                    var name = Encoding.ASCII.GetString(end < 0 ? strings[nameAt..] : strings.Slice(nameAt, end));
                    functions.TryAdd(name, value);
                }
            }
        }

        return new ElfSymbols(functions);
    }

    /// <summary>The function's address relative to the load base, or null when the library has no such function.</summary>
    public ulong? Function(string name) => functions.TryGetValue(name, out var value) ? value : null;

    private static bool Section(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header, out ReadOnlySpan<byte> body)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        // Subtracting after the offset check avoids the overflow that offset + size could cause.
        // In a 1000-byte file, offset 900 allows a size up to 100.
        if (offset > (ulong)file.Length || size > (ulong)file.Length - offset)
        {
            body = default;
            return false;
        }

        body = file.Slice((int)offset, (int)size);
        return true;
    }
}
