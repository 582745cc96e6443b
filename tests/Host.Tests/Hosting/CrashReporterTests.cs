/*
 * Checks what is left behind when the game crashes: a report file with the exception and the
 * newest log lines, and a single line on stderr that names it. Each reporter gets its folder, its
 * stderr and its clock from the test, so the file name and the time in the text can be compared
 * exactly. The last test covers the bounded buffer of log lines that the report draws on.
 */
using RoomEscape.Host.Hosting;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Host.Tests.Hosting;

public sealed class CrashReporterTests : IDisposable
{
    /// <summary>
    /// Every part from the month down is a single digit, so the expected file name and time also
    /// prove the padding with zeros, such as 009 for the milliseconds.
    /// </summary>
    private static readonly DateTime Moment = new(2030, 4, 5, 6, 7, 8, 9, DateTimeKind.Utc);
    private readonly string folder = Directory.CreateTempSubdirectory("re-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The exception is really thrown and caught, because only then does it have a stack trace,
    /// where the report test looks for this method's name. The line break in the message puts the
    /// one-line rule for stderr to the test.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("the kettle boiled dry\nsecond line");
        }
        catch (InvalidOperationException ex)
        {
            return ex;
        }
    }

    [Fact]
    public void One_report_holds_the_time_version_exception_and_last_log_lines_and_stderr_names_it()
    {
        var stderr = new StringWriter();
        var reporter = new CrashReporter(Path.Combine(folder, "data"), stderr, () => Moment);
        for (var i = 0; i < reporter.Recent.Capacity + 5; i++)
        {
            reporter.Recent.Add($"line {i}");
        }

        var path = reporter.Report(Thrown());

        Assert.Equal(Path.Combine(folder, "data", "crash-20300405T060708009Z.log"), path);
        var text = File.ReadAllText(path!);
        Assert.Contains("Time: 2030-04-05T06:07:08.009Z", text);
        Assert.Contains($"Version: {ProductInfo.Version}", text);
        Assert.Contains("InvalidOperationException: the kettle boiled dry", text);
        Assert.Contains(nameof(Thrown), text);
        Assert.DoesNotContain("line 4\n", text.ReplaceLineEndings("\n"));
        Assert.EndsWith($"line {reporter.Recent.Capacity + 4}\n", text.ReplaceLineEndings("\n"));
        Assert.Contains($"Last {reporter.Recent.Capacity} log lines:", text);
        Assert.Single(stderr.ToString().ReplaceLineEndings("\n").TrimEnd().Split('\n'));
        Assert.Contains(path!, stderr.ToString());

        // A second crash on the same reporter gives null and adds no file.
        Assert.Null(reporter.Report(Thrown()));
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "data")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_sends_the_report_to_the_temporary_folder()
    {
        // A plain file stands where a parent folder is needed, so creating "data" below it must
        // fail.
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "not a folder");
        var stderr = new StringWriter();

        // The name comes from the clock and the temporary folder is shared, so a random day makes
        // a clash with another report unlikely.
        var path = new CrashReporter(Path.Combine(blocked, "data"), stderr, () => Moment.AddDays(Random.Shared.Next(1, 1000))).Report(Thrown());

        Assert.NotNull(path);
        try
        {
            // GetTempPath ends with a separator and GetDirectoryName does not, so one is added
            // before comparing.
            Assert.Equal(Path.GetFullPath(Path.GetTempPath()), Path.GetFullPath(Path.GetDirectoryName(path)!) + Path.DirectorySeparatorChar);
            Assert.Contains("could not be written", stderr.ToString());
            Assert.Contains(path, stderr.ToString());
        }
        finally
        {
            // This report lies outside the test's own folder, so Dispose would not remove it.
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(3, 0, new string[0])]
    [InlineData(3, 2, new[] { "0", "1" })]
    [InlineData(3, 3, new[] { "0", "1", "2" })]
    [InlineData(3, 7, new[] { "4", "5", "6" })]
    public void The_recent_lines_keep_the_newest_oldest_first(int capacity, int written, string[] expected)
    {
        var recent = new RecentLogLines(capacity);
        for (var i = 0; i < written; i++)
        {
            recent.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // With room for 3 and 7 written, "0" to "3" are dropped and the snapshot reads 4, 5, 6.
        Assert.Equal(expected, recent.Snapshot());
    }
}
