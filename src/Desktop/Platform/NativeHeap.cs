using System.Runtime.InteropServices;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Tunes the C library's allocator, which holds the decoded pictures and the graphics driver's textures: blocks of
/// <see cref="LargeBlockBytes"/> or more get their own pages, so that freeing one (a decoded picture once uploaded,
/// a driver's staging copy) gives its memory back to the system at once instead of leaving it resident. Linux with
/// glibc only; elsewhere nothing changes.
/// </summary>
public static class NativeHeap
{
    /// <summary>The size from which a block gets pages of its own, in bytes.</summary>
    public const int LargeBlockBytes = 1024 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>Applies the setting; false when the C library does not offer it.</summary>
    public static bool ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return mallopt(MmapThreshold, LargeBlockBytes) == 1;
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int mallopt(int param, int value);
}
