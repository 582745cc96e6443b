using System.Diagnostics;
using RoomEscape.Engine.Platform;
using RoomEscape.Host.Hosting;
using RoomEscape.Host.Tests.Platform;

namespace RoomEscape.Host.Tests.Hosting;

/// <summary>The host's program and loop on a fake backend: the real game runs frame by frame with no window.</summary>
public sealed class HostLoopTests : IDisposable
{
    private const double FrameMs = 1000.0 / 60.0;

    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-hostloop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_script_plays_to_its_end_and_its_screenshots_are_taken_in_order()
    {
        var script = WriteScript("wait 2200", "tap Button_NewGame", "wait 1000", "screenshot shots/room.png", "wait 100", "screenshot shots/later.png", "quit");
        var backend = new FakeBackend();

        var code = Run(backend, "--script", script);

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal([Path.GetFullPath("shots/room.png"), Path.GetFullPath("shots/later.png")], backend.Renderer!.Screenshots);
        // Every frame of a script is one frame of game time: 3300 ms of waits, give or take the frames of the taps.
        Assert.InRange(backend.Window!.Frames, (int)(3300 / FrameMs), (int)(3300 / FrameMs) + 10);
        Assert.Equal(backend.Window.Frames, backend.Renderer.Presented);
        Assert.Equal(backend.Window.Frames, backend.Renderer.Drawn);
        Assert.Equal(HostLoop.Title, backend.Window.Title);
        Assert.True(backend.Renderer.DisposedBeforeWindow, "the renderer is disposed while its window is still open");
        Assert.True(backend.Window.Disposed, "the window is closed on the way out");
        Assert.Equal([0], backend.Window.BlackShownAtFrames);
        // Only the first frame skips what the title's cover hides.
        Assert.Equal([true, false], backend.Renderer.SkipCoveredSettings);
        // The new game was started and saved in the data folder.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, "data")));
    }

    [Fact]
    public void The_screenshot_asked_for_on_the_command_line_is_taken_last_at_the_path_given()
    {
        var shot = Path.Combine(folder, "out", "last.png");
        var script = WriteScript("wait 100", "screenshot shots/early.png", "wait 100", "quit");
        var backend = new FakeBackend();

        var code = Run(backend, "--script", script, "--screenshot", shot);

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal([Path.GetFullPath("shots/early.png"), shot], backend.Renderer!.Screenshots);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(2000)]
    public void Exit_after_ends_the_game_once_that_much_game_time_has_passed(int ms)
    {
        var backend = new FakeBackend();

        var code = Run(backend, "--exit-after", ms.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(ExitCodes.Ok, code);
        // The fake clock moves one frame each frame, so the game's clock reaches the limit after ms / frame frames.
        Assert.InRange(backend.Window!.Frames, (int)(ms / FrameMs), (int)(ms / FrameMs) + 2);
        Assert.Empty(backend.Renderer!.Screenshots);
    }

    [Theory]
    [InlineData("a line that names no object", "tap No_Such_Object")]
    [InlineData("a command that does not exist", "jump 3")]
    [InlineData("a wait without its time", "wait")]
    public void A_script_line_that_cannot_run_ends_the_game_with_exit_code_1(string why, string line)
    {
        var script = WriteScript("wait 100", line, "wait 100", "quit");
        var backend = new FakeBackend();

        var code = Run(backend, "--script", script);

        Assert.True(code == ExitCodes.Failed, $"{why}: exit code {code}");
        Assert.True(backend.Window is null or { Disposed: true }, $"{why}: the window is closed");
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--window", "12x")]
    [InlineData("--exit-after", "soon")]
    [InlineData("--script")]
    public void A_bad_command_line_ends_with_exit_code_2_before_any_window_opens(params string[] args)
    {
        var backend = new FakeBackend();

        var code = HostProgram.Run(args, backend, folder, Stopwatch.GetTimestamp());

        Assert.Equal(ExitCodes.BadCommandLine, code);
        Assert.Null(backend.Window);
    }

    [Fact]
    public void Files_the_command_line_names_that_cannot_be_used_end_with_exit_code_2()
    {
        Assert.Equal(ExitCodes.BadCommandLine, Run(new FakeBackend(), "--script", Path.Combine(folder, "missing.txt")));
        Assert.Equal(ExitCodes.BadCommandLine, HostProgram.Run(
            ["--data-dir", Path.Combine(folder, "data"), "--assets", Path.Combine(folder, "no-assets")], new FakeBackend(), folder, Stopwatch.GetTimestamp()));
    }

    [Fact]
    public void Without_a_display_or_a_window_the_game_ends_with_exit_code_3()
    {
        var noDisplay = new FakeBackend { NoDisplay = "no display here." };
        var noWindow = new FakeBackend { WindowFails = true };

        Assert.Equal(ExitCodes.NoDisplay, Run(noDisplay, "--exit-after", "100"));
        Assert.Null(noDisplay.Window);
        Assert.Equal(ExitCodes.NoDisplay, Run(noWindow, "--exit-after", "100"));
    }

    private int Run(FakeBackend backend, params string[] args) =>
        HostProgram.Run(
            ["--data-dir", Path.Combine(folder, "data"), "--assets", RepositoryPaths.Assets(), "--window", "540x960", .. args],
            backend,
            folder,
            Stopwatch.GetTimestamp());

    private string WriteScript(params string[] lines)
    {
        var path = Path.Combine(folder, $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }
}
