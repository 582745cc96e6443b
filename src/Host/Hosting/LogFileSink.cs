using System.Text;

namespace RoomEscape.Host.Hosting;

/// <summary>Writes log lines to a file (replaced when the game starts), each line flushed at once so a crash loses nothing. Any thread; lines after <see cref="Dispose"/> are dropped.</summary>
public sealed class LogFileSink : IDisposable
{
    private readonly object gate = new();
    private readonly StreamWriter writer;
    private bool closed;

    /// <summary>Opens (and empties) <paramref name="path"/>, making its folder; throws an I/O exception when it cannot.</summary>
    public LogFileSink(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    /// <summary>Appends one line.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (!closed)
            {
                writer.WriteLine(line);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            writer.Dispose();
        }
    }
}
