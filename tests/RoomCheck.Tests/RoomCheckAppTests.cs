/*
 * Runs the command in process with a StringWriter as its output, then checks the exit code
 * together with the printed text. The three tests cover its three outcomes: no faults, faults
 * found and arguments it cannot run with.
 */
namespace RoomEscape.RoomCheck.Tests;

/// <summary>The command prints a line per check and its exit code tells whether the room has faults.</summary>
public sealed class RoomCheckAppTests
{
    [Fact]
    public void EveryRegisteredRoomPrintsOkForEveryCheckAndItExitsZero()
    {
        var output = new StringWriter();

        var code = RoomCheckApp.Run([], output);

        var text = output.ToString();
        Assert.True(code == RoomCheckApp.NoFaults, text);
        // Splitting at the scene header gives one piece per room. Text before the first header
        // does not start with a quote and is dropped.
        var reports = text.Split("RoomCheck: scene ", StringSplitOptions.RemoveEmptyEntries).Where(r => r.StartsWith('"')).ToList();
        // The scene name is the rest of the header line, trimmed so that both line endings work.
        // The comparison is ordered, so registering another room means extending this list.
        Assert.Equal(["\"Game1\"", "\"Game2\""], reports.Select(r => r[..r.IndexOf('\n')].TrimEnd('\r')));
        foreach (var report in reports)
        {
            foreach (var line in new[] { "1. Assets: OK", "2. Naming: OK", "3. Progress keys: OK", "4. Items: OK", "5. Ending: OK", "6. Reach: OK", "7. Pipe boards: OK", "Result: no faults" })
            {
                Assert.Contains(line, report, StringComparison.Ordinal);
            }
        }

        Assert.Contains("RoomCheck: 2 rooms, no faults", text, StringComparison.Ordinal);
    }

    [Fact]
    public void MissingAssetsMakeItExitNonZero()
    {
        // An empty folder makes every asset lookup miss, while the room itself can still be built
        // and checked.
        var empty = Directory.CreateTempSubdirectory("roomcheck-empty-");
        try
        {
            var output = new StringWriter();

            var code = RoomCheckApp.Run(["--assets", empty.FullName], output);

            Assert.Equal(RoomCheckApp.Faults, code);
            Assert.Contains("FAULT missing Assets/Game1/Sprites/Room/Wall_Counter.png", output.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }

    [Fact]
    public void AnUnknownArgumentIsRefused()
    {
        var output = new StringWriter();

        var code = RoomCheckApp.Run(["--room", "Game2"], output);

        Assert.Equal(RoomCheckApp.CannotRun, code);
        Assert.Contains(RoomCheckApp.Usage, output.ToString(), StringComparison.Ordinal);
    }
}
