using System.Diagnostics;

namespace RoomEscape.Testing;

/// <summary>The chattr command, for tests that make a folder immutable to provoke write failures.</summary>
public static class Chattr
{
    /// <summary>Runs chattr with <paramref name="flag"/> (such as "+i") on <paramref name="path"/>; false when it is missing or refuses (for example on a file system without attributes).</summary>
    public static bool Run(string flag, string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (p == null)
            {
                return false;
            }

            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
