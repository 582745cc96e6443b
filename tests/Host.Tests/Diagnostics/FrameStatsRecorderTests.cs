/*
 * Runs a real world with an empty scene for three frames and reads back the text file that the
 * frame recorder writes about them. Each frame follows the order BeginFrame, the world's frame,
 * EndWork, EndFrame, and Write comes once at the end. A second test checks how the command line
 * turns the option into a path.
 */
using RoomEscape.Host.CommandLine;
using RoomEscape.Host.Diagnostics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Host.Tests.Diagnostics;

public class FrameStatsRecorderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-stats-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_frame_is_written_with_its_times_and_the_log_lines_keep_the_frame_they_came_in()
    {
        var log = new Log();
        var world = new World(new WorldOptions
        {
            PersistentDataPath = folder,
            AssetsPath = folder,
            Scenes = new SceneRegistry().Add("Empty", _ => new SceneGraph("Empty")),
            Log = log,
        });
        world.StartScene("Empty");
        // Nothing here makes the "out" folder, so Write has to create it before the file can be
        // read back.
        var path = Path.Combine(folder, "out", "frames.txt");
        var recorder = new FrameStatsRecorder(path, 123);
        log.AddSink(recorder.OnLogLine);

        for (var i = 0; i < 3; i++)
        {
            recorder.BeginFrame(world);
            world.Frame(1000.0 / 60.0, PointerFrame.Idle(default));
            // Logged between BeginFrame and EndWork of the second pass, so the line must carry the
            // zero-based frame number 1.
            if (i == 1)
            {
                log.Write("second frame");
            }

            recorder.EndWork();
            recorder.EndFrame(world);
        }

        Assert.True(recorder.Write(world));
        var lines = File.ReadAllLines(path);
        // Splitting at spaces leaves the "f" mark at index 0 and the frame number at index 1.
        var frames = lines.Where(l => l.StartsWith("f ", StringComparison.Ordinal)).Select(l => l.Split(' ')).ToArray();
        Assert.Equal(["0", "1", "2"], frames.Select(f => f[1]));
        Assert.All(frames, f => Assert.True(long.Parse(f[3]) >= 0 && long.Parse(f[6]) >= long.Parse(f[2])));
        // Three steps of 1000/60 ms add up to 50 by the last frame.
        Assert.Equal("50", frames[2][7]);
        Assert.Contains("log 1 second frame", lines);
        Assert.Contains("process-start 123", lines);
        Assert.Contains(lines, l => l.StartsWith("mem ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_option_names_the_file_as_an_absolute_path()
    {
        var o = CommandLineParser.Parse(["--frame-stats", "out/frames.txt"], "/d", "/a");
        // A relative path is resolved against the current directory, not against the folders
        // passed to the parser.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "out", "frames.txt"), o.FrameStatsFile);
        Assert.Null(CommandLineParser.Parse([], "/d", "/a").FrameStatsFile);
    }
}
