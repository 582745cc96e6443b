using System.Diagnostics;
using System.Text;

namespace RoomEscape.Desktop.Tests.Support;

/// <summary>A game process that is running: its output as it arrives, and its end. Disposing kills it if it still runs.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();
    private readonly object gate = new();

    public RunningGame(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The process id.</summary>
    public int Id => process.Id;

    /// <summary>What the game has printed to standard output so far.</summary>
    public string Output
    {
        get
        {
            lock (gate)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>Waits until standard output contains <paramref name="text"/>; throws with everything printed when it does not in time.</summary>
    public void WaitForOutput(string text, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (watch.Elapsed > timeout || process.HasExited)
            {
                throw new TimeoutException($"The game did not print \"{text}\".\n{Snapshot()}");
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>Waits for the game to end by itself (killing it after <see cref="GameProcess.Timeout"/>).</summary>
    public GameRun WaitForExit()
    {
        if (!process.WaitForExit(GameProcess.Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The game did not end within {GameProcess.Timeout.TotalSeconds} s.\n{Snapshot()}");
        }

        // The parameterless wait also drains the redirected output.
        process.WaitForExit();
        return Snapshot();
    }

    /// <summary>Asks the game to stop as Ctrl+C would (SIGTERM to its process), then waits for its end.</summary>
    public GameRun Stop()
    {
        if (!process.HasExited)
        {
            using var kill = Process.Start(new ProcessStartInfo("kill", ["-TERM", Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
            kill.WaitForExit();
        }

        return WaitForExit();
    }

    /// <summary>Kills the game at once (SIGKILL: no clean exit, nothing runs on the way out), then waits for its end.</summary>
    public GameRun Kill()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        return WaitForExit();
    }

    private GameRun Snapshot()
    {
        lock (gate)
        {
            return new GameRun(process.HasExited ? process.ExitCode : -1, output.ToString(), errors.ToString());
        }
    }

    private void Append(StringBuilder into, string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (gate)
        {
            into.AppendLine(line);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }
}
