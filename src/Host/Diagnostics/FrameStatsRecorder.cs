using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using RoomEscape.Engine.Assets;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Host.Diagnostics;

/// <summary>
/// Records every frame for --frame-stats: the main thread's wall time and CPU time from the start of the frame's
/// input to the end of its draw submission (presenting and the frame cap's wait are outside), the bytes the main
/// thread allocated in that span, when the frame was shown, the game time, the loads and prefetches waiting at its start and what
/// the room's loading was doing (<see cref="LoadingPhaseProbe"/>). Log lines are kept with the frame they came in.
/// Nothing is written until <see cref="Write"/>: recording does no I/O, and its buffers grow outside the measured
/// span. Main thread only, except the log sink.
/// </summary>
public sealed class FrameStatsRecorder
{
    private const int ThreadCpuClock = 3;

    private readonly string path;
    private readonly long processStart;
    private readonly LoadingPhaseProbe probe = new();
    private readonly object logGate = new();
    private readonly List<(int Frame, string Line)> logLines = new();
    private long[] begin = new long[4096];
    private long[] workTicks = new long[4096];
    private long[] cpuNs = new long[4096];
    private long[] allocated = new long[4096];
    private long[] shown = new long[4096];
    private double[] gameMs = new double[4096];
    private int[] pending = new int[4096];
    private int[] phase = new int[4096];
    private int count;
    private long frameBegin;
    private long frameCpu;
    private long frameAllocated;
    private int framePending;

    /// <param name="path">The file the records go to when the game ends.</param>
    /// <param name="processStart">When the program's entry point ran (a <see cref="Stopwatch"/> timestamp).</param>
    public FrameStatsRecorder(string path, long processStart)
    {
        this.path = path;
        this.processStart = processStart;
    }

    /// <summary>When the window first showed a picture (its black one, before frame 0), a <see cref="Stopwatch"/> timestamp; 0 when unknown.</summary>
    public long WindowShown { get; init; }

    /// <summary>Frames recorded so far.</summary>
    public int Count => count;

    /// <summary>A log sink that keeps each line with the frame it arrived in; any thread.</summary>
    public void OnLogLine(string line)
    {
        lock (logGate)
        {
            logLines.Add((Volatile.Read(ref count), line));
        }
    }

    /// <summary>Starts the measured span of a frame (before input is read).</summary>
    public void BeginFrame(World world)
    {
        framePending = world.Assets.PendingLoads + world.Assets.PendingPrefetches;
        frameAllocated = GC.GetAllocatedBytesForCurrentThread();
        frameCpu = ThreadCpuNs();
        frameBegin = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the measured span (after the draw commands were submitted, before presenting).</summary>
    public void EndWork()
    {
        var end = Stopwatch.GetTimestamp();
        var cpu = ThreadCpuNs();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (count == begin.Length)
        {
            Grow();
        }

        begin[count] = frameBegin;
        workTicks[count] = end - frameBegin;
        cpuNs[count] = cpu - frameCpu;
        allocated[count] = bytes - frameAllocated;
        pending[count] = framePending;
    }

    /// <summary>Completes the frame's record once it is shown.</summary>
    public void EndFrame(World world)
    {
        shown[count] = Stopwatch.GetTimestamp();
        gameMs[count] = world.Clock.NowMs;
        phase[count] = (int)probe.Read(world);
        Volatile.Write(ref count, count + 1);
    }

    /// <summary>Writes the records, the log lines by frame, the memory the process holds and the pictures loaded; false, with the reason on the error output, when it cannot.</summary>
    public bool Write(World world)
    {
        var text = new StringBuilder(count * 64 + 4096);
        var inv = CultureInfo.InvariantCulture;
        text.Append(inv, $"# frame statistics, timestamps in Stopwatch ticks of {Stopwatch.Frequency} per second\n");
        text.Append(inv, $"process-start {processStart}\n");
        text.Append(inv, $"frequency {Stopwatch.Frequency}\n");
        text.Append(inv, $"window-shown {WindowShown}\n");
        text.Append("columns frame begin work_ticks cpu_ns alloc_bytes shown game_ms pending phase\n");
        for (var i = 0; i < count; i++)
        {
            text.Append(inv, $"f {i} {begin[i]} {workTicks[i]} {cpuNs[i]} {allocated[i]} {shown[i]} {gameMs[i]:0.###} {pending[i]} {phase[i]}\n");
        }

        lock (logGate)
        {
            foreach (var (frame, line) in logLines)
            {
                text.Append(inv, $"log {frame} {line.Replace('\n', ' ')}\n");
            }
        }

        foreach (var (key, value) in ReadStatus())
        {
            text.Append(inv, $"mem {key} {value}\n");
        }

        text.Append(inv, $"mem ManagedHeapBytes {GC.GetTotalMemory(false)}\n");
        foreach (var (address, references) in world.Assets.Loaded())
        {
            if (!address.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || world.Assets.PathOf(address) is not { } file)
            {
                continue;
            }

            try
            {
                var (w, h) = PngHeader.ReadSize(file);
                text.Append(inv, $"picture {address} {w} {h} {references}\n");
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                text.Append(inv, $"picture {address} 0 0 {references}\n");
            }
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllText(path, text.ToString());
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"RoomEscape: --frame-stats: cannot write {path} ({ex.Message}).");
            return false;
        }
    }

    private void Grow()
    {
        var size = begin.Length * 2;
        Array.Resize(ref begin, size);
        Array.Resize(ref workTicks, size);
        Array.Resize(ref cpuNs, size);
        Array.Resize(ref allocated, size);
        Array.Resize(ref shown, size);
        Array.Resize(ref gameMs, size);
        Array.Resize(ref pending, size);
        Array.Resize(ref phase, size);
    }

    /// <summary>The resident-memory lines of /proc/self/status, in bytes (Linux; elsewhere the working set).</summary>
    private static IEnumerable<(string Key, long Bytes)> ReadStatus()
    {
        if (!OperatingSystem.IsLinux())
        {
            yield return ("VmRSS", Environment.WorkingSet);
            yield break;
        }

        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("VmRSS:", StringComparison.Ordinal) && !line.StartsWith("VmHWM:", StringComparison.Ordinal)
                && !line.StartsWith("Rss", StringComparison.Ordinal))
            {
                continue;
            }

            var colon = line.IndexOf(':');
            var parts = line[(colon + 1)..].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 1 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb))
            {
                yield return (line[..colon], kb * 1024);
            }
        }
    }

    private static long ThreadCpuNs()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        return Posix.clock_gettime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;
    }

    private static class Posix
    {
        [StructLayout(LayoutKind.Sequential)]
        public struct TimeSpec
        {
            public long Seconds;
            public long Nanoseconds;
        }

        [DllImport("libc", SetLastError = false)]
        public static extern int clock_gettime(int clock, out TimeSpec time);
    }
}
