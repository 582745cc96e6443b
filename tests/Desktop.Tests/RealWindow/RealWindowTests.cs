/*
 * Runs the built game as a separate process and judges it from outside, by exit code, printed
 * output, log and saved pictures. Most tests hand a complete command line to GameProcess.Run and
 * inspect the finished run; the mouse test starts the game, waits for its first frame and then
 * drives the live window with xdotool. Button positions for that come from a headless copy of the
 * title scene, mapped into window pixels by WindowFit. Files go into a temporary folder that
 * Dispose removes.
 */
using RoomEscape.Testing;
using System.Globalization;
using System.Numerics;
using RoomEscape.Host.Hosting;
using RoomEscape.Desktop.Tests.Support;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Desktop.Tests.RealWindow;

/// <summary>The built game in a real window: it starts, draws the title screen and writes its last frame.</summary>
public sealed class RealWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees a window size or save data
    /// left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-window-").FullName;

    private string InFolder(string name) => Path.Combine(folder, name);

    /// <summary>
    /// The null row covers the default size; the others are narrower (540:1200) and wider (4:3)
    /// than the default 9:16 shape.
    /// </summary>
    [DisplayTheory]
    [InlineData(null, 540, 960)]
    [InlineData("540x1200", 540, 1200)]
    [InlineData("1024x768", 1024, 768)]
    public void The_game_draws_its_title_screen_and_saves_the_last_frame_at_the_window_size(string? window, int width, int height)
    {
        var shot = InFolder("last.png");
        var args = new List<string> { "--exit-after", "3000", "--screenshot", shot, "--data-dir", InFolder("data"), "--log", InFolder("game.log") };
        if (window != null)
        {
            args.AddRange(["--window", window]);
        }

        var run = GameProcess.Run(args);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), $"no screenshot\n{run}");
        var picture = PngPicture.Read(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        // A blank frame would have the right size too, so the colour count is what shows that a
        // picture was drawn.
        Assert.True(picture.DistinctColours > 64, $"the frame has only {picture.DistinctColours} colours\n{run}");
        Assert.Contains("First frame:", File.ReadAllText(InFolder("game.log")));
        Assert.Contains("Screenshot: " + shot, run.Output);
        Assert.True(Directory.Exists(InFolder("data")));
    }

    [DisplayFact]
    public void A_script_line_that_cannot_run_ends_the_game_with_its_line_number()
    {
        var script = InFolder("bad.txt");
        File.WriteAllText(script, "# looks for a button that is not there\nwait 100\ntap No_Such_Button\nquit\n");

        var run = GameProcess.Run(["--script", script, "--data-dir", InFolder("data"), "--exit-after", "20000"]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("Script line 3 \"tap No_Such_Button\": no active object \"No_Such_Button\"", run.Errors);
    }

    [DisplayFact]
    public void A_script_taps_and_captures_frames_through_the_window()
    {
        var script = InFolder("demo.txt");
        var before = InFolder("before.png");
        var after = InFolder("after.png");
        // The first wait lets the title fade in, since a tap before that is swallowed and the
        // second picture would then show no change.
        File.WriteAllText(script, $"wait 2500\nscreenshot {before}\ntap Button_NewGame\nwait 300\nscreenshot {after}\nquit\n");

        var run = GameProcess.Run(["--script", script, "--data-dir", InFolder("data"), "--exit-after", "20000"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("ClickButton_NewGame", run.Output);
        var a = PngPicture.Read(before);
        var b = PngPicture.Read(after);
        Assert.Equal((540, 960), (a.Width, a.Height));
        Assert.NotEqual(File.ReadAllBytes(before), File.ReadAllBytes(after));
        Assert.True(b.DistinctColours > 1, run.ToString());
    }

    [XDoToolFact]
    public void A_real_mouse_click_reaches_a_button_through_a_resized_window()
    {
        Vector2 centre;
        // The headless screen has the size of the game's own frame, so the centre is in frame
        // pixels and still has to be mapped to the window.
        using (var headless = new HeadlessHost(GameScenes.Registry(new GameSetup()), GameScenes.StartScene, new HeadlessHostOptions { ScreenWidth = 540, ScreenHeight = 960 }))
        {
            centre = ScreenLocator.Center(headless.World, headless.Find("Button_NewGame"))!.Value;
        }

        using var game = GameProcess.Start(["--exit-after", "30000", "--data-dir", InFolder("data")]);
        game.WaitForOutput("First frame:", TimeSpan.FromSeconds(30));
        var window = XDoTool.WindowOf(game.Id);
        // Twice as wide as the game: the frame keeps its scale and gets a bar on either side.
        XDoTool.Run("windowsize", "--sync", window, "1080", "960");
        // The scale is min(1080/540, 960/960) = 1, leaving 540 spare pixels, 270 on each side:
        // frame x 270 lands at window x 540.
        var at = WindowFit.Compute(540, 960, 1080, 960).FrameToWindow(centre);
        var x = ((int)at.X).ToString(CultureInfo.InvariantCulture);
        var y = ((int)at.Y).ToString(CultureInfo.InvariantCulture);

        // The title takes presses once it has faded in; until then clicks are swallowed, so click until one lands.
        for (var attempt = 0; attempt < 20 && !game.Output.Contains("ClickButton_NewGame", StringComparison.Ordinal); attempt++)
        {
            XDoTool.Run("mousemove", "--window", window, x, y);
            XDoTool.Run("mousedown", "1");
            // Held longer than a frame, as a mouse click is (QuickClickTests clicks without a hold).
            Thread.Sleep(120);
            XDoTool.Run("mouseup", "1");
            Thread.Sleep(500);
        }

        // Returns if a click has landed, otherwise fails the test. Twenty attempts sleep about 12
        // s in total, well inside the 30 s after which the game exits by itself.
        game.WaitForOutput("ClickButton_NewGame", TimeSpan.FromSeconds(5));
    }

    [LinuxFact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_code_3()
    {
        // Both variables are cleared because either could lead the game to a display on a desktop
        // machine.
        var run = GameProcess.Run(["--data-dir", InFolder("data")], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 3, run.ToString());
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        // Lines of a .NET stack trace contain " at ", so this rules out an unhandled exception's
        // dump.
        Assert.DoesNotContain(" at ", run.Errors);
    }

    [Theory]
    [InlineData("--window", "5x5", "--window")]
    [InlineData("--ads", "never", "--ads")]
    [InlineData("--bogus", null, "Unknown option --bogus")]
    public void A_bad_command_line_is_refused_with_exit_code_2_before_any_window_opens(string option, string? value, string expected)
    {
        // A null value passes the option alone, as the unknown option needs.
        var args = value == null ? new[] { option } : new[] { option, value };
        var run = GameProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(expected, run.Errors);
        // Empty standard output shows that the run ended before reporting a first frame.
        Assert.Equal(string.Empty, run.Output);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_code_0()
    {
        var run = GameProcess.Run(["--help"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("--exit-after MS", run.Output);
    }

    public void Dispose()
    {
        // Only an IOException is swallowed, so a failed clean-up of that kind does not fail a test
        // that passed; other exceptions still surface.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A game process killed on timeout may still hold a file for a moment; the folder is under the temporary folder.
        }
    }
}
