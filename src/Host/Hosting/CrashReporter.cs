using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Host.Hosting;

/// <summary>
/// Writes one report for an exception nothing caught: "crash-&lt;UTC yyyyMMddTHHmmssfffZ&gt;.log" in the data folder
/// (in the system's temporary folder when the data folder cannot be written), holding the UTC time, the version, the
/// system, the exception with its stack and the last log lines (<see cref="Recent"/>), and says where it is on stderr.
/// Only the report is written: the save files are never opened. Only the first exception of a process is reported.
/// </summary>
public sealed class CrashReporter
{
    /// <summary>The start of a crash report's file name.</summary>
    public const string FilePrefix = "crash-";

    private readonly string dataDir;
    private readonly Func<DateTime> utcNow;
    private readonly TextWriter stderr;
    private int reported;

    public CrashReporter(string dataDir, TextWriter stderr, Func<DateTime>? utcNow = null)
    {
        this.dataDir = dataDir;
        this.stderr = stderr;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    /// <summary>The recent log lines that go into the report; add it to the log as a sink.</summary>
    public RecentLogLines Recent { get; } = new();

    /// <summary>Writes the report for <paramref name="exception"/>; returns its path, or null when it was not written (an earlier crash was reported, or no folder could take it).</summary>
    public string? Report(Exception exception)
    {
        if (Interlocked.Exchange(ref reported, 1) != 0)
        {
            return null;
        }

        var time = utcNow();
        var text = Compose(exception, time);
        var name = $"{FilePrefix}{time.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}.log";
        foreach (var folder in new[] { dataDir, Path.GetTempPath() })
        {
            try
            {
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, name);
                File.WriteAllText(path, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
                stderr.WriteLine($"RoomEscape: the game crashed ({exception.GetType().Name}: {FirstLine(exception.Message)}); the report is in {path}");
                return path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"RoomEscape: the crash report could not be written to {folder} ({ex.Message}).");
            }
        }

        stderr.WriteLine(text);
        return null;
    }

    private string Compose(Exception exception, DateTime time)
    {
        var lines = Recent.Snapshot();
        var text = new StringBuilder();
        text.AppendLine($"{ProductInfo.NameAndVersion} crashed.");
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {time:yyyy-MM-dd'T'HH:mm:ss.fff'Z'}");
        text.AppendLine($"Version: {ProductInfo.Version}");
        text.AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        text.AppendLine($"Command line: {string.Join(' ', Environment.GetCommandLineArgs().Skip(1))}");
        text.AppendLine();
        text.AppendLine("Exception:");
        text.AppendLine(exception.ToString());
        text.AppendLine();
        text.AppendLine($"Last {lines.Count} log lines:");
        foreach (var line in lines)
        {
            text.AppendLine(line);
        }

        return text.ToString();
    }

    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }
}
