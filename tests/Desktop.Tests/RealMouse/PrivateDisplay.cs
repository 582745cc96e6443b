using System.Diagnostics;
using System.Globalization;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>
/// An X server of the test's own (Xvfb on a free display number), so that its pointer, its windows and what is on
/// its screen belong to one test: other real-window tests running at the same time on the shared display can neither
/// move this pointer nor cover this window. Disposing stops the server.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;

    private PrivateDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name, as DISPLAY takes it (":93").</summary>
    public string Name { get; }

    /// <summary>Null when an Xvfb server can be started; otherwise the reason to skip.</summary>
    public static string? SkipReason =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "Xvfb")))
            ? null
            : "Xvfb is not installed (apt-get install -y xvfb): the test plays on an X server of its own";

    /// <summary>Starts a server with one screen of <paramref name="width"/> × <paramref name="height"/> at 24 bits and waits until it takes connections.</summary>
    public static PrivateDisplay Start(int width, int height)
    {
        var failures = new List<string>();
        for (var number = 90 + Environment.ProcessId % 50; failures.Count < 8; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            var name = ":" + number.ToString(CultureInfo.InvariantCulture);
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { name, "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(a);
            }

            var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var watch = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}") && watch.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(20);
            }

            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                return new PrivateDisplay(server, name);
            }

            // Another server took the number first, or this one would not start.
            failures.Add(name);
            Stop(server);
        }

        throw new InvalidOperationException($"no Xvfb server could be started on {string.Join(", ", failures)}");
    }

    /// <summary>Runs xdotool on this display and returns what it printed; throws when it fails.</summary>
    public string XDoTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = Name;
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }

        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({p.ExitCode}): {errors.Result}");
        }

        return output.Result;
    }

    /// <summary>The X window of a process on this display, waiting for it to be mapped.</summary>
    public string WindowOf(int processId) =>
        XDoTool("search", "--sync", "--onlyvisible", "--pid", processId.ToString(CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    // NOTE: a server that is killed outright leaves its lock file and socket behind; asked to end, it removes them.
    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            using (var term = Process.Start(new ProcessStartInfo("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false }))
            {
                term?.WaitForExit();
            }

            if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                server.Kill();
                server.WaitForExit();
            }
        }

        server.Dispose();
    }

    public void Dispose() => Stop(server);
}
