using System.Globalization;

namespace RoomEscape.Bench.Harness;

/// <summary>The game's --frame-stats file, read back: the frames, the log lines by frame, the memory lines and the pictures held at the end.</summary>
public sealed class FrameStats
{
    public List<FrameRecord> Frames { get; } = new();

    public List<(int Frame, string Line)> Log { get; } = new();

    /// <summary>The /proc/self/status memory lines at the end, in bytes (VmRSS, RssAnon, RssFile, ...).</summary>
    public Dictionary<string, long> Memory { get; } = new(StringComparer.Ordinal);

    /// <summary>The pictures held at the end: address and pixel size.</summary>
    public List<(string Address, int Width, int Height)> Pictures { get; } = new();

    /// <summary>Ticks per second of the timestamps.</summary>
    public long Frequency { get; private set; } = 1_000_000_000;

    public long ProcessStart { get; private set; }

    /// <summary>When the window first showed a picture (black, before frame 0); 0 in files from before it was recorded.</summary>
    public long WindowShown { get; private set; }

    /// <summary>Milliseconds between two timestamps of this file.</summary>
    public double Ms(long from, long to) => (to - from) * 1000.0 / Frequency;

    /// <summary>The first frame that has a log line starting with <paramref name="start"/>, or -1.</summary>
    public int FrameOfLog(string start)
    {
        foreach (var (frame, line) in Log)
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
            {
                return frame;
            }
        }

        return -1;
    }

    public static FrameStats Read(string path)
    {
        var stats = new FrameStats();
        var inv = CultureInfo.InvariantCulture;
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith("f ", StringComparison.Ordinal))
            {
                var p = line.Split(' ');
                stats.Frames.Add(new FrameRecord(
                    int.Parse(p[1], inv), long.Parse(p[2], inv), long.Parse(p[3], inv) * 1_000_000_000 / stats.Frequency, long.Parse(p[4], inv), long.Parse(p[5], inv),
                    long.Parse(p[6], inv), double.Parse(p[7], inv), int.Parse(p[8], inv), int.Parse(p[9], inv)));
            }
            else if (line.StartsWith("log ", StringComparison.Ordinal))
            {
                var rest = line[4..];
                var space = rest.IndexOf(' ');
                stats.Log.Add((int.Parse(rest[..space], inv), rest[(space + 1)..]));
            }
            else if (line.StartsWith("mem ", StringComparison.Ordinal))
            {
                var p = line.Split(' ');
                stats.Memory[p[1]] = long.Parse(p[2], inv);
            }
            else if (line.StartsWith("picture ", StringComparison.Ordinal))
            {
                var p = line.Split(' ');
                stats.Pictures.Add((p[1], int.Parse(p[2], inv), int.Parse(p[3], inv)));
            }
            else if (line.StartsWith("frequency ", StringComparison.Ordinal))
            {
                stats.Frequency = long.Parse(line[10..], inv);
            }
            else if (line.StartsWith("window-shown ", StringComparison.Ordinal))
            {
                stats.WindowShown = long.Parse(line[13..], inv);
            }
            else if (line.StartsWith("process-start ", StringComparison.Ordinal))
            {
                stats.ProcessStart = long.Parse(line[14..], inv);
            }
        }

        return stats;
    }
}
