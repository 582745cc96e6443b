using System.Diagnostics;
using RoomEscape.Reliability.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.DiskFaults;

/// <summary>
/// Turns one disk fault on and off under a running game. For a full disk it prefers a real one: the data folder is
/// a 64 KiB tmpfs mounted for the test and filled to the last byte. Where mounting is not allowed, the temporary
/// file of the next write is a link to /dev/full, which fails writes with the same error (no space left on
/// device); since a failed write removes its temporary file, the link is laid again before each recording.
/// <see cref="How"/> says which was used.
/// </summary>
internal sealed class FaultSwitch : IDisposable
{
    private readonly DiskFault fault;
    private readonly string folder;
    private readonly string path;
    private readonly bool tmpfs;
    private byte[]? keptFile;
    private bool on;

    private FaultSwitch(DiskFault fault, string folder, string path, bool tmpfs)
    {
        this.fault = fault;
        this.folder = folder;
        this.path = path;
        this.tmpfs = tmpfs;
    }

    /// <summary>How the fault is made, for the test output.</summary>
    public string How => fault switch
    {
        DiskFault.ReadOnlyFolder => OperatingSystem.IsLinux() && Environment.UserName == "root" ? "chattr +i on the data folder" : "a read-only folder mode",
        DiskFault.DiskFull => tmpfs ? "a real full disk: a 64 KiB tmpfs filled to the last byte" : "a link to /dev/full as the write's temporary file",
        _ => "the file replaced by a folder holding a file",
    };

    /// <summary>
    /// Prepares <paramref name="fault"/> on <paramref name="folder"/> for the save file <paramref name="path"/>,
    /// before the game starts: for a full disk it mounts the tmpfs on the folder when it can.
    /// </summary>
    public static FaultSwitch Prepare(DiskFault fault, string folder, string path) =>
        new(fault, folder, path, fault == DiskFault.DiskFull && TryMountTmpfs(folder));

    /// <summary>Why the read-only fault cannot be made on this machine, or null when it can.</summary>
    public static string? WhyNoReadOnlyFolder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "read-only folders are made with Linux file modes or attributes";
        }

        using var probe = new TempFolder("roomescape-probe-");
        if (Environment.UserName != "root")
        {
            return null;
        }

        if (!Chattr.Run("+i", probe.Path))
        {
            return "running as root, where folder modes do not stop writes, and chattr +i is not available here";
        }

        Chattr.Run("-i", probe.Path);
        return null;
    }

    /// <summary>Turns the fault on.</summary>
    public void On()
    {
        on = true;
        switch (fault)
        {
            case DiskFault.ReadOnlyFolder:
                if (Environment.UserName == "root")
                {
                    Assert.True(Chattr.Run("+i", folder), "chattr +i failed");
                }
                else if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                }

                break;
            case DiskFault.DiskFull when tmpfs:
                Fill();
                break;
            case DiskFault.FileReplacedByFolder:
                keptFile = File.Exists(path) ? File.ReadAllBytes(path) : null;
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "not a save file");
                break;
        }

        Arm();
    }

    /// <summary>Lays the fault again before a recording, where a failed write undoes it (the /dev/full link).</summary>
    public void Arm()
    {
        if (on && fault == DiskFault.DiskFull && !tmpfs)
        {
            var temp = path + SaveFiles.TempSuffix;
            File.Delete(temp);
            File.CreateSymbolicLink(temp, "/dev/full");
        }
    }

    /// <summary>Turns the fault off; a folder that replaced the file is removed (the file stays gone, as after a real replacement).</summary>
    public void Off()
    {
        if (!on)
        {
            return;
        }

        on = false;
        switch (fault)
        {
            case DiskFault.ReadOnlyFolder:
                if (Environment.UserName == "root")
                {
                    Chattr.Run("-i", folder);
                }
                else if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                }

                break;
            case DiskFault.DiskFull:
                File.Delete(FillerPath);
                File.Delete(path + SaveFiles.TempSuffix);
                break;
            case DiskFault.FileReplacedByFolder:
                Directory.Delete(path, recursive: true);
                break;
        }
    }

    /// <summary>The filler file of the tmpfs; it lives beside the save files.</summary>
    public string FillerPath => Path.Combine(folder, "filler");

    /// <summary>What the file replaced by a folder held before, for the test.</summary>
    public byte[]? KeptFile => keptFile;

    private void Fill()
    {
        using var filler = new FileStream(FillerPath, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[512];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }

        try
        {
            filler.Write(block.AsSpan(0, 1));
        }
        catch (IOException)
        {
            // Full to the byte.
        }
    }

    private static bool TryMountTmpfs(string folder)
    {
        // ROOMESCAPE_NO_MOUNT=1 tries the fallback where mounting would work.
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || Environment.GetEnvironmentVariable("ROOMESCAPE_NO_MOUNT") == "1")
        {
            return false;
        }

        return Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder) == 0;
    }

    private static int Run(string program, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (p == null)
            {
                return -1;
            }

            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }

    public void Dispose()
    {
        Off();
        if (tmpfs)
        {
            Run("umount", folder);
        }
    }
}
