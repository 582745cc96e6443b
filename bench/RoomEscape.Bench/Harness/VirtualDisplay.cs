using System.Diagnostics;

namespace RoomEscape.Bench.Harness;

/// <summary>Runs this program again under a virtual X display (xvfb-run) when there is no display.</summary>
public static class VirtualDisplay
{
    /// <summary>The virtual screen the benchmarks ask for.</summary>
    public const string ServerArgs = "-screen 0 2048x2048x24";

    /// <summary>True when windows can be opened here.</summary>
    public static bool Present => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs this program with <paramref name="args"/> under xvfb-run and returns its exit code.</summary>
    public static int Relaunch(string[] args)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is unknown.");
        var info = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", ServerArgs, self })
        {
            info.ArgumentList.Add(a);
        }

        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        Console.WriteLine($"No display: running again under xvfb-run -a -s '{ServerArgs}'.");
        try
        {
            using var process = Process.Start(info) ?? throw new InvalidOperationException("xvfb-run did not start.");
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            Console.Error.WriteLine($"bench: xvfb-run could not be started ({ex.Message}); install xvfb or set DISPLAY.");
            return 3;
        }
    }
}
