using System.Formats.Tar;
using System.IO.Compression;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Packaging.Tests.Support;

/// <summary>
/// The three packages, built once for the whole test run by tools/package.sh (at <see cref="Version"/>, into a
/// temporary dist folder) and each unpacked into an empty folder of its own. Deleted when the run ends.
/// </summary>
public sealed class Packages : IDisposable
{
    /// <summary>The version the test packages are built as (not the repository's, to show that the script's argument reaches the game).</summary>
    public const string Version = "9.8.7";

    public Packages()
    {
        Root = RepositoryPaths.FindRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("RoomEscape.sln is not above the tests");
        Work = Directory.CreateTempSubdirectory("re-packages-").FullName;
        var dist = Path.Combine(Work, "dist");
        var build = Tool.Run(Path.Combine(Root, "tools", "package.sh"), [Version], Root, TimeSpan.FromMinutes(10),
            new Dictionary<string, string?> { ["DIST"] = dist });
        Assert.True(build.ExitCode == 0, $"tools/package.sh failed ({build.ExitCode}):\n{build.Stdout}\n{build.Stderr}");

        LinuxFolder = Unpack(Path.Combine(dist, $"RoomEscape-{Version}-linux-x64.tar.gz"), "linux", $"RoomEscape-{Version}-linux-x64");
        WindowsFolder = Unpack(Path.Combine(dist, $"RoomEscape-{Version}-win-x64.zip"), "windows", $"RoomEscape-{Version}-win-x64");
        MacBundle = Unpack(Path.Combine(dist, $"RoomEscape-{Version}-osx-arm64.zip"), "macos", $"{ProductInfo.Name}.app");
    }

    /// <summary>The repository.</summary>
    public string Root { get; }

    /// <summary>A temporary folder for everything the tests make; gone after the run.</summary>
    public string Work { get; }

    /// <summary>The unpacked Linux package's folder.</summary>
    public string LinuxFolder { get; }

    /// <summary>The unpacked Windows package's folder.</summary>
    public string WindowsFolder { get; }

    /// <summary>The unpacked macOS bundle (the .app folder).</summary>
    public string MacBundle { get; }

    /// <summary>A new empty folder under <see cref="Work"/>.</summary>
    public string NewFolder(string name) => Directory.CreateDirectory(Path.Combine(Work, name + "-" + Guid.NewGuid().ToString("N")[..8])).FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Work, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    /// <summary>Unpacks an archive into an empty folder; returns the one top-level entry it must hold.</summary>
    private string Unpack(string archive, string folder, string topLevel)
    {
        Assert.True(File.Exists(archive), $"the package {archive} was not made");
        var into = Path.Combine(Work, folder);
        Directory.CreateDirectory(into);
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(gzip, into, overwriteFiles: false);
        }
        else
        {
            ZipFile.ExtractToDirectory(archive, into);
        }

        Assert.Equal([topLevel], Directory.GetFileSystemEntries(into).Select(Path.GetFileName));
        return Path.Combine(into, topLevel);
    }
}
