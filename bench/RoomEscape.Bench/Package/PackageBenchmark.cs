/*
 * Builds the release archives by script, then measures start-up and size against programs it
 * publishes itself. Run creates one work folder that holds every output, and the steps depend on
 * each other: the script must have filled dist before anything is unpacked, and Startup needs both
 * the unpacked Linux game and the published bare program. Size then handles one system at a time,
 * publishing a plain build, archiving it, unpacking the package and comparing bytes. A child
 * process that fails its check stops the whole benchmark, while results already added to the
 * context stay there.
 */
using System.Formats.Tar;
using System.Globalization;
using System.IO.Compression;
using RoomEscape.Bench.Harness;
using RoomEscape.Bench.Startup;

namespace RoomEscape.Bench.Package;

/// <summary>
/// The player packages (tools/package.sh): the Linux package's start-up to its first frame, unpacked and run as a
/// player would, against the bare Raylib program published the same way (self-contained, ReadyToRun, linux-x64),
/// runs alternating; and each package's size, unpacked and as its archive, against the plain untrimmed
/// self-contained publish of the same system (no ReadyToRun), archived the same way.
/// </summary>
public static class PackageBenchmark
{
    /// <summary>The start-up target: the package against the bare program.</summary>
    public const double StartupTarget = 1.3;

    /// <summary>The size target: ReadyToRun code may add this much to the plain publish; nothing is trimmed.</summary>
    public const double SizeTarget = 1.5;

    /// <summary>
    /// Passed to the script as its argument and expected again in the archive names and in the
    /// Linux archive's top folder, so the paths built here resolve only while the script names its
    /// output the same way.
    /// </summary>
    private const string Version = "0.0.0-bench";

    public static void Run(BenchContext ctx)
    {
        var work = ctx.FreshFolder("package");
        var dist = Path.Combine(work, "dist");
        Console.WriteLine("Building the packages with tools/package.sh...");
        var build = ChildProcessWithEnvironment(Path.Combine(ctx.Root, "tools", "package.sh"), [Version], new() { ["DIST"] = dist });
        BenchContext.Check(build, "tools/package.sh");

        var linux = Path.Combine(work, "linux");
        // The tar extraction requires its target folder to exist already.
        Directory.CreateDirectory(linux);
        using (var gzip = new GZipStream(File.OpenRead(Path.Combine(dist, $"RoomEscape-{Version}-linux-x64.tar.gz")), CompressionMode.Decompress))
        {
            // Extraction also applies the file modes stored in the archive, which the game needs
            // since it is launched straight from this folder. With overwriteFiles false, a file
            // that already exists raises an exception.
            TarFile.ExtractToDirectory(gzip, linux, overwriteFiles: false);
        }

        var game = Path.Combine(linux, $"RoomEscape-{Version}-linux-x64", "RoomEscape");
        var bare = Path.Combine(work, "bare", "RoomEscape.Bench.Bare");
        // The output folder is taken from the executable's path, so the program lands exactly
        // where Startup looks for it.
        Publish(ctx, Path.Combine(ctx.Root, "bench", "RoomEscape.Bench.Bare", "RoomEscape.Bench.Bare.csproj"), "linux-x64", Path.GetDirectoryName(bare)!, readyToRun: true);
        Startup(ctx, game, bare);

        // The archive kind does double duty: it completes the package's file name and chooses
        // between zip and tar code in Size.
        foreach (var (rid, archive) in new[] { ("linux-x64", "tar.gz"), ("win-x64", "zip"), ("osx-arm64", "zip") })
        {
            Size(ctx, work, Path.Combine(dist, $"RoomEscape-{Version}-{rid}.{archive}"), rid, archive);
        }
    }

    private static void Startup(BenchContext ctx, string game, string bare)
    {
        var reps = ctx.Reps(15, 3);
        var games = new List<double>();
        var gameFrames = new List<double>();
        var bares = new List<double>();
        // Both results are dropped. The first launch of each program may have to read its files
        // from disk, and that cost would otherwise fall on the first measured pair only.
        StartupBenchmark.RunBare(ctx, bare);
        StartupBenchmark.RunGame(ctx, "package-startup", game);
        for (var i = 0; i < reps; i++)
        {
            bares.Add(StartupBenchmark.RunBare(ctx, bare).Ms);
            // Only the first picture enters the ratio; the game's own first frame is kept for the
            // notes.
            var (picture, frame) = StartupBenchmark.RunGame(ctx, "package-startup", game);
            games.Add(picture);
            gameFrames.Add(frame);
        }

        // Medians keep one slow launch from deciding the result. For example, 390 ms against 300
        // ms gives 1.3, which still passes because the comparison includes the target.
        var (g, b) = (Stats.Median(games), Stats.Median(bares));
        ctx.Add(new BenchResult(
            "7",
            $"Start-up of the Linux package to the window's first picture (median of {reps})",
            $"{g:0} ms",
            $"{b:0} ms bare Raylib-cs, self-contained ReadyToRun",
            g / b,
            $"<= {StartupTarget}x",
            g / b <= StartupTarget,
            $"package runs {Join(games)} ms; bare {Join(bares)} ms; the package's own first frame (the title, black under its cover) at {Stats.Median(gameFrames):0} ms ({Join(gameFrames)} ms)"));
    }

    /// <summary>
    /// Compares one package with a plain publish of the same project and system. The unpacked sizes
    /// decide pass or fail; the archive ratio appears only in the notes.
    /// </summary>
    private static void Size(BenchContext ctx, string work, string package, string rid, string archive)
    {
        var plain = Path.Combine(work, "plain-" + rid);
        Publish(ctx, Path.Combine(ctx.Root, "src", "Desktop", "Desktop.csproj"), rid, plain, readyToRun: false);
        var plainArchive = Path.Combine(work, $"plain-{rid}.{archive}");
        if (archive == "zip")
        {
            ZipFile.CreateFromDirectory(plain, plainArchive, CompressionLevel.SmallestSize, includeBaseDirectory: true);
        }
        else
        {
            // The stream is disposed at the end of this block, which writes out the last
            // compressed bytes before the archive's length is read below.
            using var gzip = new GZipStream(File.Create(plainArchive), CompressionLevel.Optimal);
            TarFile.CreateFromDirectory(plain, gzip, includeBaseDirectory: true);
        }

        var unpacked = Path.Combine(work, "unpacked-" + rid);
        if (archive == "zip")
        {
            ZipFile.ExtractToDirectory(package, unpacked);
        }
        else
        {
            // Needed for tar only, as the zip extraction creates its target folder itself.
            Directory.CreateDirectory(unpacked);
            using var gzip = new GZipStream(File.OpenRead(package), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(gzip, unpacked, overwriteFiles: false);
        }

        var (packed, folder) = (new FileInfo(package).Length, FolderBytes(unpacked));
        var (plainPacked, plainFolder) = (new FileInfo(plainArchive).Length, FolderBytes(plain));
        // The casts to double avoid integer division: 180 MiB over 100 MiB must give 1.8 and fail,
        // not 1 and pass.
        ctx.Add(new BenchResult(
            "8",
            $"Size of the {rid} package, unpacked ({archive} archive)",
            $"{Mb(folder)} ({Mb(packed)})",
            $"{Mb(plainFolder)} ({Mb(plainPacked)}) untrimmed self-contained publish",
            (double)folder / plainFolder,
            $"<= {SizeTarget}x",
            (double)folder / plainFolder <= SizeTarget,
            $"archive ratio {(double)packed / plainPacked:0.00}; ReadyToRun code for the game's own assemblies, not trimmed (the scene's object copying uses reflection the trimmer reports as unsafe)"));
    }

    /// <summary>
    /// Publishes one project into the given folder and throws if the check on the run fails.
    /// ReadyToRun is passed explicitly either way, since a property on the command line overrides
    /// one set in the project, and DebugType=none keeps symbol files out of the measured sizes.
    /// </summary>
    private static void Publish(BenchContext ctx, string project, string rid, string output, bool readyToRun)
    {
        Console.WriteLine($"Publishing {Path.GetFileName(project)} ({rid}, self-contained{(readyToRun ? ", ReadyToRun" : string.Empty)})...");
        var run = ChildProcess.Run(
            "dotnet",
            ["publish", project, "-c", "Release", "-r", rid, "--self-contained", $"-p:PublishReadyToRun={readyToRun}", "-p:DebugType=none", "-o", output, "-nologo", "-v", "quiet"],
            600_000);
        BenchContext.Check(run, "dotnet publish " + Path.GetFileName(project));
    }

    /// <summary>
    /// Sets the variables on this process so that the child inherits them, then removes them even
    /// if the run throws, so that the later publishes do not see DIST.
    /// </summary>
    private static ChildRun ChildProcessWithEnvironment(string file, string[] args, Dictionary<string, string> environment)
    {
        foreach (var (name, value) in environment)
        {
            Environment.SetEnvironmentVariable(name, value);
        }

        try
        {
            return ChildProcess.Run(file, args, 900_000);
        }
        finally
        {
            foreach (var name in environment.Keys)
            {
                Environment.SetEnvironmentVariable(name, null);
            }
        }
    }

    /// <summary>
    /// Adds up file lengths, not the disk blocks they occupy; an empty folder gives 0.
    /// </summary>
    private static long FolderBytes(string folder) => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);

    /// <summary>
    /// Divides by 1024 × 1024, so 1,572,864 bytes prints as "1.5 MiB".
    /// </summary>
    private static string Mb(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1048576.0:0.0} MiB");

    private static string Join(IEnumerable<double> values) => string.Join(", ", values.Select(v => v.ToString("0", CultureInfo.InvariantCulture)));
}
