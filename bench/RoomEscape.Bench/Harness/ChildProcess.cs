/*
 * Starts a program and blocks until it ends, collecting both output streams through event handlers
 * while the caller waits. Run builds the start info, hooks up the handlers, starts the process and
 * only then begins reading. The result is a ChildRun with the exit code, both texts and two
 * Stopwatch timestamps. A non-zero exit code is returned, not thrown, so callers judge it, for
 * instance with BenchContext.Check.
 */
using System.Diagnostics;

namespace RoomEscape.Bench.Harness;

/// <summary>Runs a program to its end with its output captured, killing it (and its children) after a time limit.</summary>
public static class ChildProcess
{
    /// <summary>Runs <paramref name="file"/> with <paramref name="args"/>; throws when it does not end within <paramref name="timeoutMs"/>.</summary>
    public static ChildRun Run(string file, IEnumerable<string> args, int timeoutMs = 120_000, string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? Environment.CurrentDirectory,
        };
        // ArgumentList passes each entry as one argument, so a path with spaces needs no quoting.
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = new Process { StartInfo = info };
        var output = new System.Text.StringBuilder();
        var errors = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) =>
        {
            // Null data marks the end of the stream, not an empty line.
            if (e.Data != null)
            {
                lock (output)
                {
                    output.AppendLine(e.Data);
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (errors)
                {
                    errors.AppendLine(e.Data);
                }
            }
        };

        var launched = Stopwatch.GetTimestamp();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // On a timeout the whole tree is killed, since a surviving grandchild could hold the pipes
        // open and stall the wait that follows.
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{Path.GetFileName(file)} did not end within {timeoutMs} ms.");
        }

        // The timed wait can return before the last output events have run; this overload also
        // waits for both streams to reach their end.
        process.WaitForExit();
        var ended = Stopwatch.GetTimestamp();
        lock (output)
        {
            lock (errors)
            {
                return new ChildRun(process.ExitCode, output.ToString(), errors.ToString(), launched, ended);
            }
        }
    }
}
