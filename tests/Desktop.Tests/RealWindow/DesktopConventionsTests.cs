using System.Globalization;
using System.Numerics;
using RoomEscape.Host.Hosting;
using RoomEscape.Desktop.Tests.Support;
using RoomEscape.Testing;
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Desktop.Tests.RealWindow;

/// <summary>The built game in a real window as a desktop player meets it: resizing, full screen, keys, the remembered window and the advertisements.</summary>
public sealed class DesktopConventionsTests : IDisposable
{
    /// <summary>The banner's paper and its walnut edge, as the overlay draws them.</summary>
    private const int Paper = 0xFBF6EC;

    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-desktop-").FullName;

    private string InFolder(string name) => Path.Combine(folder, name);

    private static string Pixels(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);

    /// <summary>The on-screen centres of the named objects in a 540 × 960 frame, in the room (or on the title when <paramref name="room"/> is false).</summary>
    private static Dictionary<string, Vector2> Centres(bool room, params string[] names)
    {
        using var host = GameHost.Start();
        if (room)
        {
            host.PlayNewGame();
        }

        return names.ToDictionary(n => n, n => ScreenLocator.Center(host.World, host.Find(n))!.Value);
    }

    /// <summary>Clicks at a frame position through the window's current fit until the game prints <paramref name="expected"/>.</summary>
    private static void ClickUntil(RunningGame game, string window, WindowFit fit, Vector2 frame, string expected)
    {
        var at = fit.FrameToWindow(frame);
        for (var attempt = 0; attempt < 20 && !game.Output.Contains(expected, StringComparison.Ordinal); attempt++)
        {
            XDoTool.Run("mousemove", "--window", window, Pixels(at.X), Pixels(at.Y));
            XDoTool.Run("mousedown", "1");
            // Held longer than a frame, as a mouse click is (QuickClickTests clicks without a hold).
            Thread.Sleep(120);
            XDoTool.Run("mouseup", "1");
            Thread.Sleep(400);
        }

        game.WaitForOutput(expected, TimeSpan.FromSeconds(5));
    }

    /// <summary>Presses a key (held longer than a frame) until the game prints <paramref name="expected"/>, or once when it is null.</summary>
    private static void KeyUntil(RunningGame game, string key, string? expected)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            XDoTool.Run("keydown", key);
            Thread.Sleep(120);
            XDoTool.Run("keyup", key);
            Thread.Sleep(400);
            if (expected == null || game.Output.Contains(expected, StringComparison.Ordinal))
            {
                return;
            }
        }

        game.WaitForOutput(expected!, TimeSpan.FromSeconds(5));
    }

    private static (int Width, int Height) Geometry(string window)
    {
        var line = XDoTool.Run("getwindowgeometry", window).Split('\n').Single(l => l.Contains("Geometry:", StringComparison.Ordinal));
        var size = line[(line.IndexOf(':') + 1)..].Trim().Split('x');
        return (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    }

    private static (int Width, int Height) WaitForGeometry(string window, Func<(int Width, int Height), bool> wanted)
    {
        var size = Geometry(window);
        for (var i = 0; i < 50 && !wanted(size); i++)
        {
            Thread.Sleep(100);
            size = Geometry(window);
        }

        return size;
    }

    [XDoToolFact]
    public void The_resized_window_takes_clicks_through_the_scaled_picture_keys_stand_in_for_taps_and_full_screen_is_remembered()
    {
        var centres = Centres(true, "Arrow_R", "Button_Setting");
        var newGame = Centres(false, "Button_NewGame")["Button_NewGame"];
        var data = InFolder("data");

        using (var game = GameProcess.Start(["--data-dir", data, "--exit-after", "120000"]))
        {
            game.WaitForOutput("First frame:", TimeSpan.FromSeconds(30));
            var window = XDoTool.WindowOf(game.Id);
            XDoTool.Run("windowsize", "--sync", window, "1080", "960");
            ClickUntil(game, window, WindowFit.Compute(540, 960, 1080, 960), newGame, "ClickButton_NewGame");

            // The room takes presses once loading has ended; until then the key reaches nothing, so press until it lands.
            XDoTool.Run("windowfocus", "--sync", window);
            KeyUntil(game, "Right", "ClickArrow_R");

            KeyUntil(game, "F11", null);
            var full = WaitForGeometry(window, s => s.Width > 1080);
            Assert.True(full.Width > 1080 && full.Height > 960, $"F11 left the window at {full}\n{game.Output}");
            ClickUntil(game, window, WindowFit.Compute(540, 960, full.Width, full.Height), centres["Button_Setting"], "ClickButton_Setting");
            KeyUntil(game, "Escape", "ClickButton_SettingClose");

            var run = game.Stop();
            Assert.True(run.ExitCode == 0, run.ToString());
        }

        Assert.Equal(new WindowState(1080, 960, true, false), WindowMemory.Load(data, new Engine.Platform.Log()));

        var shot = InFolder("again.png");
        var again = GameProcess.Run(["--data-dir", data, "--exit-after", "1500", "--screenshot", shot]);
        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.Contains("Window: 1080x960, full screen, as last left", again.Output);
        var picture = PngPicture.Read(shot);
        Assert.Equal((1080, 960), (picture.Width, picture.Height));
    }

    [XDoToolFact]
    public void The_window_is_remembered_while_the_game_runs_so_a_killed_game_keeps_its_last_size()
    {
        var data = InFolder("data");
        var log = new Engine.Platform.Log();
        WindowState? Remembered(Func<WindowState, bool> wanted)
        {
            for (var i = 0; i < 50 && !(WindowMemory.Load(data, log) is { } s && wanted(s)); i++)
            {
                Thread.Sleep(100);
            }

            return WindowMemory.Load(data, log);
        }

        using var game = GameProcess.Start(["--data-dir", data, "--exit-after", "60000"]);
        game.WaitForOutput("First frame:", TimeSpan.FromSeconds(30));
        var window = XDoTool.WindowOf(game.Id);
        XDoTool.Run("windowfocus", "--sync", window);

        // A switch to full screen is written at once, with the windowed size; F11 is pressed and released at once.
        XDoTool.Run("key", "F11");
        Assert.Equal(new WindowState(540, 960, true, false), Remembered(s => s.FullScreen));
        XDoTool.Run("key", "F11");
        WaitForGeometry(window, s => s == (540, 960));
        Assert.Equal(new WindowState(540, 960, false, false), Remembered(s => !s.FullScreen));

        // A new size is written once it has settled; the kill gives the game no chance to write on the way out.
        XDoTool.Run("windowsize", "--sync", window, "700", "900");
        Thread.Sleep((int)WindowMemoryKeeper.SettleMs + 1000);
        var run = game.Kill();

        Assert.Equal(new WindowState(700, 900, false, false), WindowMemory.Load(data, log));
        Assert.Empty(log.Lines);
        Assert.DoesNotContain(".tmp", string.Join(' ', Directory.GetFiles(data)));
        Assert.True(run.ExitCode != 0, run.ToString());
    }

    [XDoToolFact]
    public void Alt_Enter_switches_full_screen_on_and_off()
    {
        using var game = GameProcess.Start(["--data-dir", InFolder("data"), "--window", "540x960", "--exit-after", "60000"]);
        game.WaitForOutput("First frame:", TimeSpan.FromSeconds(30));
        var window = XDoTool.WindowOf(game.Id);
        XDoTool.Run("windowfocus", "--sync", window);

        KeyUntil(game, "alt+Return", null);
        var full = WaitForGeometry(window, s => s.Width > 540);
        KeyUntil(game, "alt+Return", null);
        var back = WaitForGeometry(window, s => s.Width == 540);

        Assert.True(full.Width > 540 && full.Height > 960, $"Alt+Enter left the window at {full}");
        Assert.Equal((540, 960), back);
        Assert.True(game.Stop().ExitCode == 0);
    }

    [DisplayTheory]
    [InlineData(null, "540x960", 540, 960, null)]
    [InlineData("{\"width\": 600, \"height\": 800, \"fullScreen\": false}", null, 600, 800, "Window: 600x800, as last left")]
    [InlineData("{\"width\": 600, \"height\": 800}", "700x900", 700, 900, null)]
    [InlineData("{\"width\": 600, \"height\": 8", null, 540, 960, "Window.json is damaged and was ignored: not JSON")]
    [InlineData("{\"width\": 60, \"height\": 800}", null, 540, 960, "Window.json is damaged and was ignored: \"width\" is 60")]
    public void The_game_opens_at_the_given_size_else_as_it_was_last_left_and_remembers_it(string? remembered, string? option, int width, int height, string? line)
    {
        var data = InFolder("data");
        Directory.CreateDirectory(data);
        if (remembered != null)
        {
            File.WriteAllText(WindowMemory.PathIn(data), remembered);
        }

        var shot = InFolder("shot.png");
        var args = new List<string> { "--data-dir", data, "--exit-after", "1000", "--screenshot", shot };
        if (option != null)
        {
            args.AddRange(["--window", option]);
        }

        var run = GameProcess.Run(args);

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = PngPicture.Read(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        if (line != null)
        {
            Assert.Single(run.Output.Split('\n'), l => l.Contains(line, StringComparison.Ordinal));
        }

        Assert.Equal(new WindowState(width, height, false, false), WindowMemory.Load(data, new Engine.Platform.Log()));
    }

    [DisplayTheory]
    [InlineData("ok", true)]
    [InlineData("fail", false)]
    public void With_ads_a_house_banner_runs_along_the_bottom_of_the_played_screen(string ads, bool banner)
    {
        var script = InFolder("play.txt");
        var shot = InFolder("play.png");
        File.WriteAllText(script, $"wait 2500\ntap Button_NewGame\nwait 3000\nscreenshot {shot}\nquit\n");

        var run = GameProcess.Run(["--script", script, "--data-dir", InFolder("data"), "--ads", ads, "--window", "540x960", "--exit-after", "30000"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var pixels = PngPixels.Read(shot);
        var strip = Engine.Platform.Ads.AdSize.FullWidthAdaptive(540).Height;
        // Rows through the strip's paper: below the headline, and near the bottom edge.
        foreach (var y in new[] { 960 - strip + 6, 958 })
        {
            var share = pixels.RowShare(y, Paper);
            Assert.True(banner ? share > 0.8 : share < 0.2, $"row {y}: {share:P0} of it is the banner's paper ({ads})");
        }
    }

    public void Dispose()
    {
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
