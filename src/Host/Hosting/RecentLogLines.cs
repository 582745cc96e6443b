namespace RoomEscape.Host.Hosting;

/// <summary>The last <see cref="Capacity"/> log lines, for the crash report; older lines fall out first. Any thread.</summary>
public sealed class RecentLogLines
{
    private readonly object gate = new();
    private readonly string[] ring;
    private int next;
    private int count;

    public RecentLogLines(int capacity = 100)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        ring = new string[capacity];
    }

    /// <summary>How many lines are kept.</summary>
    public int Capacity => ring.Length;

    /// <summary>Keeps one line (a log sink).</summary>
    public void Add(string line)
    {
        lock (gate)
        {
            ring[next] = line;
            next = (next + 1) % ring.Length;
            count = Math.Min(count + 1, ring.Length);
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<string> Snapshot()
    {
        lock (gate)
        {
            var lines = new string[count];
            var first = (next - count + ring.Length) % ring.Length;
            for (var i = 0; i < count; i++)
            {
                lines[i] = ring[(first + i) % ring.Length];
            }

            return lines;
        }
    }
}
