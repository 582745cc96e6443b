/*
 * Drives the host's program from its command line to its exit code on a fake backend, with the
 * real game and its real assets. The tests steer it by script files, by --exit-after or by timed
 * gamepads, then read what the fake window and renderer recorded: frames, screenshots, overlay
 * draws and disposal. The fake clock moves one sixtieth of a second per frame, so times in
 * milliseconds turn into frame counts that can be checked. Failures are told apart by exit code: a
 * bad command line, no display or window, and a script that breaks while being played.
 */
using System.Diagnostics;
using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;
using RoomEscape.Host.Hosting;
using RoomEscape.Host.Platform;
using RoomEscape.Host.Tests.Platform;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Host.Tests.Hosting;

/// <summary>The host's program and loop on a fake backend: the real game runs frame by frame with no window (with the focus ring in the host's overlay and a gamepad's buttons reaching the game).</summary>
public sealed class HostLoopTests : IDisposable
{
    /// <summary>
    /// Length of one frame in milliseconds; dividing a time by it gives the expected number of
    /// frames.
    /// </summary>
    private const double FrameMs = 1000.0 / 60.0;

    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-hostloop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_script_plays_to_its_end_and_its_screenshots_are_taken_in_order()
    {
        // The first wait lets the title come up before the tap on its button. The waits sum to
        // 2200 + 1000 + 100 = 3300 ms, or 198 frames.
        var script = WriteScript("wait 2200", "tap Button_NewGame", "wait 1000", "screenshot shots/room.png", "wait 100", "screenshot shots/later.png", "quit");
        var backend = new FakeBackend();

        var code = Run(backend, "--script", script);

        Assert.Equal(ExitCodes.Ok, code);
        // Relative paths in a script are resolved against the current directory, not against the
        // script's folder.
        Assert.Equal([Path.GetFullPath("shots/room.png"), Path.GetFullPath("shots/later.png")], backend.Renderer!.Screenshots);
        // Every frame of a script is one frame of game time: 3300 ms of waits, give or take the frames of the taps.
        Assert.InRange(backend.Window!.Frames, (int)(3300 / FrameMs), (int)(3300 / FrameMs) + 10);
        // No frame may be presented without being drawn, or drawn and then left out, so all three
        // counts agree.
        Assert.Equal(backend.Window.Frames, backend.Renderer.Presented);
        Assert.Equal(backend.Window.Frames, backend.Renderer.Drawn);
        Assert.Equal(HostLoop.Title, backend.Window.Title);
        // The renderer depends on the window, so it has to go first.
        Assert.True(backend.Renderer.DisposedBeforeWindow, "the renderer is disposed while its window is still open");
        Assert.True(backend.Window.Disposed, "the window is closed on the way out");
        // Black is shown once, at frame 0, before the game has a picture of its own.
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
        // The script's shot comes first although the option was known from the start. An absolute
        // path is kept as it was given.
        Assert.Equal([Path.GetFullPath("shots/early.png"), shot], backend.Renderer!.Screenshots);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(2000)]
    public void Exit_after_ends_the_game_once_that_much_game_time_has_passed(int ms)
    {
        var backend = new FakeBackend();

        // 500 ms is 30 frames and 2000 ms is 120; the range checked below allows up to two more
        // for the frame on which the limit is noticed.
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
        // The wait before the bad line and the quit after it would play through with code 0, so
        // only the bad line can make the run fail.
        var script = WriteScript("wait 100", line, "wait 100", "quit");
        var backend = new FakeBackend();

        var code = Run(backend, "--script", script);

        Assert.True(code == ExitCodes.Failed, $"{why}: exit code {code}");
        // Either outcome is accepted: the script is turned down before a window exists, or it
        // fails while playing and the window is closed.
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

        // Calls the program directly, since the Run helper would add its own --window and other
        // options to the arguments under test.
        var code = HostProgram.Run(args, backend, folder, Stopwatch.GetTimestamp());

        Assert.Equal(ExitCodes.BadCommandLine, code);
        Assert.Null(backend.Window);
    }

    [Fact]
    public void Files_the_command_line_names_that_cannot_be_used_end_with_exit_code_2()
    {
        // The option itself is well formed; it is the missing file that makes it a command line
        // error.
        Assert.Equal(ExitCodes.BadCommandLine, Run(new FakeBackend(), "--script", Path.Combine(folder, "missing.txt")));
        // The helper would pass the real assets folder, so the whole command line is written out
        // here.
        Assert.Equal(ExitCodes.BadCommandLine, HostProgram.Run(
            ["--data-dir", Path.Combine(folder, "data"), "--assets", Path.Combine(folder, "no-assets")], new FakeBackend(), folder, Stopwatch.GetTimestamp()));
    }

    [Fact]
    public void Without_a_display_or_a_window_the_game_ends_with_exit_code_3()
    {
        // Two ways to fail: the backend reports that there is no display, so no window is tried,
        // or the display is there and opening the window fails.
        var noDisplay = new FakeBackend { NoDisplay = "no display here." };
        var noWindow = new FakeBackend { WindowFails = true };

        Assert.Equal(ExitCodes.NoDisplay, Run(noDisplay, "--exit-after", "100"));
        Assert.Null(noDisplay.Window);
        Assert.Equal(ExitCodes.NoDisplay, Run(noWindow, "--exit-after", "100"));
    }

    /// <summary>A pad that holds <see cref="Button"/> during the window's frames from <see cref="From"/> to <see cref="To"/>.</summary>
    private sealed class TimedPad(Func<int> frame) : IHostGamepad
    {
        public Key Button { get; init; }

        public int From { get; init; }

        public int To { get; init; }

        public bool Connected => true;

        public Vector2 LeftStick => Vector2.Zero;

        /// <summary>
        /// The end is exclusive, so From 180 and To 184 hold the button for four frames.
        /// </summary>
        public bool IsDown(Key padKey) => padKey == Button && frame() >= From && frame() < To;
    }

    /// <summary>
    /// Asks a second, headless game where the button is. Its 540 by 960 screen matches the window
    /// that Run asks for, so both use the same pixels.
    /// </summary>
    private static ScreenRect NewGameBounds()
    {
        using var host = new HeadlessHost(GameScenes.Registry(new GameSetup()), GameScenes.StartScene, new HeadlessHostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        return ScreenLocator.Bounds(host.World, host.Find("Button_NewGame"))!.Value;
    }

    [Fact]
    public void After_tab_the_host_draws_the_ring_round_new_game_over_the_scene_in_the_style_colours()
    {
        var backend = new FakeBackend();
        // The wait before Tab lets the title settle so that its button can take the focus; the
        // wait after it gives the host frames in which to draw the ring.
        Assert.Equal(ExitCodes.Ok, Run(backend, "--script", WriteScript("wait 2500", "key Tab", "wait 100", "quit")));

        var button = NewGameBounds();
        var ring = backend.Renderer!.LastOverlay.Where(c => c.Kind == DrawKind.Fill && (c.Color == Palette.Yellow || c.Color == Palette.Ink)).ToList();
        // The exact count catches a missing piece as well as a ring drawn twice.
        Assert.Equal(8, ring.Count);
        var left = ring.Min(c => c.Center.X - c.Size.X / 2);
        var top = ring.Min(c => c.Center.Y - c.Size.Y / 2);
        var right = ring.Max(c => c.Center.X + c.Size.X / 2);
        var bottom = ring.Max(c => c.Center.Y + c.Size.Y / 2);
        Assert.True(left < button.X && top < button.Y && right > button.Right && bottom > button.Bottom, $"the ring {left},{top}-{right},{bottom} does not enclose {button}");
        // Enclosing the button is not enough, as a frame round the whole screen would do that too;
        // the gap must stay under 12 pixels at the left and the bottom.
        Assert.True(button.X - left < 12 && bottom - button.Bottom < 12, "the ring stands far off the button");
    }

    [Fact]
    public void Without_a_focus_key_the_overlay_holds_no_ring()
    {
        var backend = new FakeBackend();
        Assert.Equal(ExitCodes.Ok, Run(backend, "--script", WriteScript("wait 2600", "quit")));
        // The overlay may hold other draws, so the test looks for the ring's yellow and does not
        // expect an empty list.
        Assert.DoesNotContain(backend.Renderer!.LastOverlay, c => c.Color == Palette.Yellow);
    }

    [Fact]
    public void A_gamepad_read_by_the_host_moves_the_focus_and_its_a_button_starts_the_game()
    {
        // Declared before the pads because their frame source captures it. The null check in Frame
        // covers calls made before the window is open.
        FakeBackend backend = null!;
        int Frame() => backend.Window?.Frames ?? 0;

        // Down at 2.6 s, A at 3.0 s of game time (one frame of 60 per second each).
        var pads = new[] { new TimedPad(Frame) { Button = Key.PadDown, From = 156, To = 160 }, new TimedPad(Frame) { Button = Key.PadA, From = 180, To = 184 } };
        backend = new FakeBackend { Gamepad = new PadPair(pads[0], pads[1]) };
        var log = Path.Combine(folder, "game.log");
        // The game ends near frame 210, after both presses: Down moves the focus to a button and A
        // then clicks it.
        Assert.Equal(ExitCodes.Ok, Run(backend, "--exit-after", "3500", "--log", log));
        Assert.Contains("ClickButton_NewGame", File.ReadAllLines(log));
    }

    /// <summary>
    /// The backend takes a single gamepad, so the two timed presses are merged here.
    /// </summary>
    private sealed class PadPair(IHostGamepad a, IHostGamepad b) : IHostGamepad
    {
        public bool Connected => true;

        public Vector2 LeftStick => Vector2.Zero;

        public bool IsDown(Key padKey) => a.IsDown(padKey) || b.IsDown(padKey);
    }

    /// <summary>
    /// Runs the program to its end and gives its exit code. The caller's options follow the fixed
    /// ones for data folder, assets and window size.
    /// </summary>
    private int Run(FakeBackend backend, params string[] args) =>
        HostProgram.Run(
            ["--data-dir", Path.Combine(folder, "data"), "--assets", RepositoryPaths.Assets(), "--window", "540x960", .. args],
            backend,
            folder,
            Stopwatch.GetTimestamp());

    /// <summary>
    /// Writes one command per line and gives the absolute path, which does not depend on the
    /// current directory.
    /// </summary>
    private string WriteScript(params string[] lines)
    {
        var path = Path.Combine(folder, $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }
}
