using System.Diagnostics;
using System.Globalization;

namespace RoomEscape.Reliability.Tests.Crash;

/// <summary>
/// One run of the crash child (tools/SaveCrashChild), built beside the tests: started on a data folder, waited for
/// until it is recording, then killed with SIGKILL. Its output lines are the number of steps completed so far.
/// </summary>
internal sealed class ChildRun : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task reader;
    private readonly Task<string> errors;

    private ChildRun(Process process)
    {
        this.process = process;
        reader = Task.Run(ReadLines);
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The child's program file.</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "RoomEscape.SaveCrashChild.dll");

    /// <summary>Starts the child recording from step <paramref name="first"/>; <paramref name="continueGame"/> loads the files first; <paramref name="inPlace"/> makes it write the unsafe way.</summary>
    public static ChildRun Start(string dataFolder, int seed, int first, bool continueGame, bool inPlace = false)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Program);
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(first.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(continueGame ? "continue" : "new");
        if (inPlace)
        {
            start.ArgumentList.Add("in-place");
        }

        // Quicker start-up: the child is small and short-lived.
        start.Environment["DOTNET_TieredPGO"] = "0";
        start.Environment["DOTNET_TC_QuickJitForLoops"] = "1";
        return new ChildRun(Process.Start(start) ?? throw new InvalidOperationException("The crash child did not start."));
    }

    /// <summary>Waits until the child has set up and starts recording; false when it did not within the time given.</summary>
    public bool WaitReady(TimeSpan timeout) => ready.Task.Wait(timeout);

    /// <summary>Kills the child with SIGKILL, waits for it to be gone, and returns the last number of steps it reported (null when none).</summary>
    public int? Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has already exited: the caller sees that through HasExitedByItself.
        }

        process.WaitForExit();
        reader.Wait();
        lock (lines)
        {
            for (var i = lines.Count - 1; i >= 0; i--)
            {
                if (int.TryParse(lines[i], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                {
                    return n;
                }
            }
        }

        return null;
    }

    /// <summary>After <see cref="Kill"/>: true when the child ended by itself (a crash of its own), with what it wrote to standard error.</summary>
    public bool EndedByItself(out string why)
    {
        // A process killed by SIGKILL reports 128 + 9.
        why = $"exit code {process.ExitCode}: {errors.Result}";
        return process.ExitCode != 137;
    }

    private void ReadLines()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == "ready")
            {
                ready.TrySetResult();
                continue;
            }

            lock (lines)
            {
                lines.Add(line);
            }
        }

        ready.TrySetResult();
    }

    public void Dispose() => process.Dispose();
}
