namespace RoomEscape.Engine.Platform;

/// <summary>
/// The game's log: every diagnostic line of the game goes through <see cref="Write"/> exactly as given.
/// Lines are kept in memory (for tests and tools) up to <see cref="RetainedLineLimit"/> lines and passed to every sink.
/// Main-thread only, except <see cref="Write"/> which may be called from any thread.
/// </summary>
public sealed class Log
{
    private readonly object gate = new();
    private readonly List<string> lines = new();
    private readonly List<Action<string>> sinks = new();
    private readonly HashSet<string> onceKeys = new(StringComparer.Ordinal);

    /// <summary>How many lines are kept in memory; older lines are dropped first.</summary>
    public int RetainedLineLimit { get; set; } = 200_000;

    /// <summary>Adds a sink that receives every line written from now on (console, file, ...).</summary>
    public void AddSink(Action<string> sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    /// <summary>Writes one line exactly as given.</summary>
    public void Write(string line)
    {
        Action<string>[] targets;
        lock (gate)
        {
            lines.Add(line);
            if (lines.Count > RetainedLineLimit)
            {
                lines.RemoveRange(0, lines.Count - RetainedLineLimit);
            }

            targets = sinks.Count == 0 ? Array.Empty<Action<string>>() : sinks.ToArray();
        }

        foreach (var sink in targets)
        {
            try
            {
                sink(line);
            }
            catch (IOException)
            {
                // A sink that cannot write (a full disk for the log file) must not stop the game.
            }
        }
    }

    /// <summary>Writes the line only the first time this key is seen (e.g. a missing asset's address).</summary>
    public void WriteOnce(string key, string line)
    {
        bool first;
        lock (gate)
        {
            first = onceKeys.Add(key);
        }

        if (first)
        {
            Write(line);
        }
    }

    /// <summary>A copy of the retained lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return lines.ToArray();
            }
        }
    }

    /// <summary>The last retained line that starts with the prefix, or null.</summary>
    public string? LastStartingWith(string prefix)
    {
        lock (gate)
        {
            for (var i = lines.Count - 1; i >= 0; i--)
            {
                if (lines[i].StartsWith(prefix, StringComparison.Ordinal))
                {
                    return lines[i];
                }
            }
        }

        return null;
    }

    /// <summary>Forgets the retained lines (sinks keep theirs).</summary>
    public void Clear()
    {
        lock (gate)
        {
            lines.Clear();
        }
    }

    /// <summary>Formats a bool the way the game's log lines show it: "True" or "False".</summary>
    public static string Bool(bool value) => value ? "True" : "False";
}
