namespace RoomEscape.RoomCheck.Tests;

/// <summary>The command prints a line per check and its exit code tells whether the room has faults.</summary>
public sealed class RoomCheckAppTests
{
    [Fact]
    public void TheFirstRoomPrintsOkForEveryCheckAndExitsZero()
    {
        var output = new StringWriter();

        var code = RoomCheckApp.Run([], output);

        var text = output.ToString();
        Assert.True(code == RoomCheckApp.NoFaults, text);
        foreach (var line in new[] { "1. Assets: OK", "2. Naming: OK", "3. Progress keys: OK", "4. Items: OK", "5. Ending: OK", "Result: no faults" })
        {
            Assert.Contains(line, text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void MissingAssetsMakeItExitNonZero()
    {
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
