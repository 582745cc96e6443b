using System.Diagnostics;

namespace RoomEscape.Desktop.Tests.Support;

/// <summary>Real X11 input and window control through the xdotool program.</summary>
public static class XDoTool
{
    /// <summary>Null when xdotool can be run; otherwise the reason to skip.</summary>
    public static string? SkipReason =>
        Display.SkipReason ?? (Which("xdotool") ? null : "xdotool is not installed (apt-get install -y xdotool)");

    /// <summary>Runs xdotool with <paramref name="args"/> and returns what it printed; throws when it fails.</summary>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        var errors = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }

        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({p.ExitCode}): {errors}");
        }

        return output;
    }

    /// <summary>The X window of a process, waiting for it to be mapped.</summary>
    public static string WindowOf(int processId) =>
        Run("search", "--sync", "--onlyvisible", "--pid", processId.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    private static bool Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, program)));
}
