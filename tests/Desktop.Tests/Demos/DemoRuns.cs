using System.Diagnostics;
using RoomEscape.Host.Scripting;
using RoomEscape.Desktop.Tests.Support;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Desktop.Tests.Demos;

/// <summary>
/// Runs every demonstration script once in the real game, as many at a time as the machine carries, each in its own
/// folder with its own data folder; a case that continues another starts on a copy of the data folder that one left.
/// Runs start on the first request, longest chain first, so the whole set takes about as long as its longest chain.
/// Scripts play in game time at one frame per drawn frame, so a slow machine makes them slower, never different.
/// </summary>
public sealed class DemoRuns : IDisposable
{
    /// <summary>The longest one run may take before it is killed.</summary>
    public static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(6);

    /// <summary>Game processes at a time: each draws with the software renderer on about two cores.</summary>
    public static readonly int Parallel = Math.Max(2, Environment.ProcessorCount / 2);

    private readonly string root = Directory.CreateTempSubdirectory("roomescape-demos-").FullName;
    private readonly object gate = new();
    private readonly Dictionary<string, TaskCompletionSource<DemoRun>> results = new();
    private readonly List<DemoCase> waiting = new();
    private readonly Dictionary<string, double> chainMs = new();
    private readonly HashSet<Process> processes = new();
    private bool started;
    private bool disposed;
    private int running;

    /// <summary>When this environment variable names a folder, each run's screenshots and log are kept there, under the case's name, with times.txt.</summary>
    public const string KeepVariable = "ROOMESCAPE_DEMO_SHOTS";

    /// <summary>The folder of docs/scripts in the source tree.</summary>
    public static string ScriptsFolder =>
        Path.Combine(RepositoryPaths.FindRoot() ?? throw new DirectoryNotFoundException("The source tree (RoomEscape.sln) is not found above the tests."), "docs", "scripts");

    /// <summary>The run of <paramref name="name"/>, waiting for it (and starting every run on the first call).</summary>
    public DemoRun Get(string name)
    {
        StartAll();
        return results[name].Task.GetAwaiter().GetResult();
    }

    /// <summary>Game milliseconds a script takes: its waits and drags, two frames per tap or key, and the start of the process.</summary>
    public static double EstimateMs(IEnumerable<ScriptCommand> script) =>
        1500 + script.Sum(c => c.Kind switch
        {
            ScriptCommandKind.Wait => c.Numbers[0],
            ScriptCommandKind.Drag => c.Numbers[4] + 17,
            ScriptCommandKind.Tap or ScriptCommandKind.TapAt or ScriptCommandKind.Key or ScriptCommandKind.CloseAd => 34,
            _ => 0,
        });

    private void StartAll()
    {
        lock (gate)
        {
            if (started)
            {
                return;
            }

            started = true;
            foreach (var c in DemoCases.All)
            {
                results[c.Name] = new TaskCompletionSource<DemoRun>(TaskCreationOptions.RunContinuationsAsynchronously);
                waiting.Add(c);
            }

            foreach (var c in DemoCases.All)
            {
                ChainMs(c);
            }

            Pump();
        }
    }

    // A case's own time plus the longest chain of cases that continue it: the longest chains go first.
    private double ChainMs(DemoCase c)
    {
        if (!chainMs.TryGetValue(c.Name, out var ms))
        {
            var own = EstimateMs(ScriptParser.Parse(File.ReadAllText(Path.Combine(ScriptsFolder, c.FileName))));
            ms = own + DemoCases.All.Where(d => d.After == c.Name).Select(ChainMs).DefaultIfEmpty(0).Max();
            chainMs[c.Name] = ms;
        }

        return ms;
    }

    // Under the gate: starts ready cases while there is room; a case whose predecessor failed is skipped with the reason.
    private void Pump()
    {
        while (true)
        {
            var ready = waiting
                .Where(c => c.After == null || results[c.After].Task.IsCompleted)
                .OrderByDescending(c => chainMs[c.Name])
                .FirstOrDefault();
            if (ready == null)
            {
                return;
            }

            var prerequisite = ready.After == null ? null : results[ready.After].Task;
            var before = prerequisite is { IsCompletedSuccessfully: true } ? prerequisite.Result : null;
            if (prerequisite != null && (before == null || before.Skipped != null || before.ExitCode != 0))
            {
                waiting.Remove(ready);
                results[ready.Name].SetResult(new DemoRun(ready, Path.Combine(root, ready.Name)) { Script = [], Skipped = $"it continues {ready.After}, which did not end well" });
                continue;
            }

            if (running >= Parallel || disposed)
            {
                return;
            }

            waiting.Remove(ready);
            running++;
            Task.Run(() => RunOne(ready, before)).ContinueWith(t =>
            {
                lock (gate)
                {
                    running--;
                    if (t.IsFaulted)
                    {
                        results[ready.Name].SetException(t.Exception!.InnerExceptions);
                    }
                    else
                    {
                        results[ready.Name].SetResult(t.Result);
                    }

                    Pump();
                }
            }, TaskScheduler.Default);
        }
    }

    private DemoRun RunOne(DemoCase c, DemoRun? before)
    {
        var scriptFile = Path.Combine(ScriptsFolder, c.FileName);
        var run = new DemoRun(c, Path.Combine(root, c.Name)) { Script = ScriptParser.Parse(File.ReadAllText(scriptFile)) };
        Directory.CreateDirectory(run.WorkFolder);
        if (before != null)
        {
            CopyFolder(before.DataLeft, run.DataFolder);
        }

        Directory.CreateDirectory(run.DataFolder);
        var progress = Path.Combine(run.DataFolder, c.ProgressFile);
        var progressBefore = File.Exists(progress) ? File.ReadAllBytes(progress) : null;

        var log = Path.Combine(run.WorkFolder, "game.log");
        var args = new List<string>
        {
            "--data-dir", run.DataFolder, "--script", scriptFile, "--log", log, "--window", $"{c.Window.Width}x{c.Window.Height}", "--exit-after", "600000",
        };
        string? assets = null;
        if (c.AssetFiles.Length > 0)
        {
            // Developer captures go into the assets folder: give the game a copy of its own, removed with the rest.
            assets = Path.Combine(run.WorkFolder, "assets");
            CopyFolder(Path.Combine(Path.GetDirectoryName(GameProcess.Program)!, "assets"), assets);
            args.AddRange(["--assets", assets]);
        }

        args.AddRange(c.Options);
        var clock = Stopwatch.StartNew();
        var (exitCode, output, errors) = Execute(args, run.WorkFolder);
        var elapsed = clock.Elapsed;
        CopyFolder(run.DataFolder, run.DataLeft);
        if (Environment.GetEnvironmentVariable(KeepVariable) is { Length: > 0 } keep)
        {
            if (Directory.Exists(Path.Combine(run.WorkFolder, "shots")))
            {
                CopyFolder(Path.Combine(run.WorkFolder, "shots"), keep);
            }

            var into = Path.Combine(keep, c.Name);
            Directory.CreateDirectory(into);
            if (File.Exists(log))
            {
                File.Copy(log, Path.Combine(into, "game.log"), overwrite: true);
            }

            foreach (var file in c.AssetFiles.Select(f => Path.Combine(assets!, f)).Where(File.Exists))
            {
                File.Copy(file, Path.Combine(into, Path.GetFileName(file)), overwrite: true);
            }

            File.AppendAllText(Path.Combine(keep, "times.txt"), $"{c.Name} {elapsed.TotalSeconds:0.0} s (exit code {exitCode})\n");
        }

        return run with
        {
            AssetsFolder = assets,
            ExitCode = exitCode,
            Output = output,
            Errors = errors,
            LogLines = File.Exists(log) ? File.ReadAllLines(log) : [],
            ProgressBefore = progressBefore,
            ProgressAfter = File.Exists(progress) ? File.ReadAllBytes(progress) : null,
        };
    }

    /// <summary>Runs the game in <paramref name="folder"/> (where the script's relative screenshot paths land) to its end.</summary>
    private (int ExitCode, string Output, string Errors) Execute(IEnumerable<string> args, string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(GameProcess.Program);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game process did not start.");
        lock (gate)
        {
            processes.Add(process);
        }

        try
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(RunTimeout))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                return (-1, output.Result, $"killed after {RunTimeout.TotalMinutes} minutes\n{errors.Result}");
            }

            return (process.ExitCode, output.Result, errors.Result);
        }
        finally
        {
            lock (gate)
            {
                processes.Remove(process);
            }
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public void Dispose()
    {
        // Runs still going belong to cases no test asked for (a filtered test run): stop them and leave no files behind.
        lock (gate)
        {
            disposed = true;
            foreach (var process in processes)
            {
                try
                {
                    process.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException)
                {
                    // It has just ended by itself.
                }
            }
        }

        SpinWait.SpinUntil(() => Volatile.Read(ref running) == 0, TimeSpan.FromSeconds(10));
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A process killed on time-out may still hold a file for a moment; the folder is under the temporary folder.
        }
    }
}
