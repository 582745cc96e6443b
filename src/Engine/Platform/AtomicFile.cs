using System.Runtime.InteropServices;
using System.Text;

namespace RoomEscape.Engine.Platform;

/// <summary>
/// Replaces files so that a crash at any moment leaves either the complete old file or the complete new one:
/// write a temporary file beside the target, flush it to disk, rename it over the target, then flush the folder.
/// Temporary files are named "&lt;name&gt;.tmp" so that a leftover one can be recognised and removed.
/// </summary>
public static class AtomicFile
{
    /// <summary>The suffix of temporary files.</summary>
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> as UTF-8 without a byte-order mark. Throws on failure; the old file is then untouched.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>. Throws on failure; the old file is then untouched.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? ".";
        if (Directory.Exists(full))
        {
            throw new IOException($"'{full}' is a folder, not a file.");
        }

        var temp = full + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>Removes a temporary file left by an interrupted write of <paramref name="path"/>; true when one was removed.</summary>
    public static bool CleanLeftover(string path)
    {
        var temp = Path.GetFullPath(path) + TempSuffix;
        return File.Exists(temp) && TryDelete(temp);
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Flushes a folder's entries to disk so that a rename survives a power cut (POSIX only; elsewhere nothing).</summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        var fd = Posix.open(folder, Posix.ReadOnly | (OperatingSystem.IsLinux() ? Posix.DirectoryLinux : 0));
        if (fd < 0)
        {
            return;
        }

        try
        {
            Posix.fsync(fd);
        }
        finally
        {
            Posix.close(fd);
        }
    }

    private static class Posix
    {
        public const int ReadOnly = 0;
        public const int DirectoryLinux = 0x10000;

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
