using System.Reflection;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Bench.Harness;

/// <summary>
/// What every benchmark needs: the repository's folders, the programs to run (the game and the bare Raylib
/// program, both published the way the game ships: Release, ReadyToRun, see <see cref="Publish"/>), a scratch
/// folder on disk, how many repetitions to make, and the results so far.
/// </summary>
public sealed class BenchContext
{
    private readonly List<BenchResult> results = new();

    public BenchContext(bool quick)
    {
        Quick = quick;
        Root = RepositoryPaths.FindRoot() ?? throw new InvalidOperationException("RoomEscape.sln was not found above " + AppContext.BaseDirectory);
        Configuration = typeof(BenchContext).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Release";
        Assets = Path.Combine(Root, "assets");
        Scratch = Path.Combine(Root, "bench", "BenchmarkDotNet.Artifacts", "work");
        Directory.CreateDirectory(Scratch);
        GameExe = Path.Combine(Scratch, "published", "game", "RoomEscape");
        BareExe = Path.Combine(Scratch, "published", "bare", "RoomEscape.Bench.Bare");
    }

    /// <summary>
    /// Publishes the game and the bare program into the scratch folder as the game ships: the build configuration
    /// of this program, for this machine's runtime, framework-dependent, with ReadyToRun code.
    /// </summary>
    public void Publish()
    {
        var rid = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
        foreach (var (project, exe) in new[]
        {
            (Path.Combine(Root, "src", "Desktop", "Desktop.csproj"), GameExe),
            (Path.Combine(Root, "bench", "RoomEscape.Bench.Bare", "RoomEscape.Bench.Bare.csproj"), BareExe),
        })
        {
            Console.WriteLine($"Publishing {Path.GetFileName(project)} ({Configuration}, {rid}, ReadyToRun)...");
            var run = ChildProcess.Run(
                "dotnet",
                ["publish", project, "-c", Configuration, "-r", rid, "--self-contained", "false", "-p:PublishReadyToRun=true", "-o", Path.GetDirectoryName(exe)!, "-nologo", "-v", "quiet"],
                600_000);
            Check(run, "dotnet publish " + Path.GetFileName(project));
        }
    }

    /// <summary>Fewer repetitions, for trying the benchmarks out; the figures are then rougher.</summary>
    public bool Quick { get; }

    /// <summary>The folder holding RoomEscape.sln.</summary>
    public string Root { get; }

    /// <summary>The build configuration of this program and of the programs it runs.</summary>
    public string Configuration { get; }

    /// <summary>The game's published executable.</summary>
    public string GameExe { get; }

    /// <summary>The bare Raylib program's published executable.</summary>
    public string BareExe { get; }

    /// <summary>The repository's assets folder.</summary>
    public string Assets { get; }

    /// <summary>A scratch folder on the disk (not a memory file system), ignored by git.</summary>
    public string Scratch { get; }

    /// <summary>The bare program's resident memory after its first frame, in bytes (median; set by the start-up benchmark).</summary>
    public double? BareResidentBytes { get; set; }

    /// <summary>The frame statistics of the loading runs (set by the loading benchmark, read by the memory benchmark).</summary>
    public List<FrameStats> LoadingRuns { get; } = new();

    public IReadOnlyList<BenchResult> Results => results;

    /// <summary>A repetition count: <paramref name="full"/> normally, <paramref name="quick"/> in quick mode.</summary>
    public int Reps(int full, int quick) => Quick ? quick : full;

    /// <summary>A fresh, empty folder under the scratch folder.</summary>
    public string FreshFolder(string name)
    {
        var path = Path.Combine(Scratch, name);
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }

        Directory.CreateDirectory(path);
        return path;
    }

    public void Add(BenchResult result)
    {
        results.Add(result);
        Console.WriteLine($"[{result.Item}] {result.Measure}: {result.Figure} vs {result.Reference} = {result.Ratio:0.00}x (target {result.Target}) {(result.Met ? "met" : "NOT met")}");
    }

    /// <summary>Fails with a message naming the program when a run did not end normally.</summary>
    public static void Check(ChildRun run, string what)
    {
        if (run.ExitCode != 0)
        {
            throw new InvalidOperationException($"{what} ended with exit code {run.ExitCode}:\n{run.Errors}\n{Tail(run.Output)}");
        }
    }

    private static string Tail(string text) => text.Length <= 4000 ? text : text[^4000..];
}
