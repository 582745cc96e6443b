using System.Diagnostics;
using RoomEscape.Desktop.Tests.Support;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;
using RoomEscape.Host.Hosting;
using RoomEscape.Host.Input;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Desktop.Tests.RealWindow;

/// <summary>The keyboard focus in a real window, driven by real X11 key events and seen in captures of the window itself.</summary>
public sealed class KeyboardFocusTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-focus-").FullName;

    [XDoToolFact]
    public void Tab_rings_new_game_in_the_style_colour_and_enter_starts_the_game()
    {
        ScreenRect button;
        using (var headless = new HeadlessHost(GameScenes.Registry(new GameSetup()), GameScenes.StartScene, new HeadlessHostOptions { ScreenWidth = 540, ScreenHeight = 960 }))
        {
            button = ScreenLocator.Bounds(headless.World, headless.Find("Button_NewGame"))!.Value;
        }

        using var game = GameProcess.Start(["--window", "540x960", "--exit-after", "60000", "--data-dir", Path.Combine(folder, "data")]);
        game.WaitForOutput("First frame:", TimeSpan.FromSeconds(30));
        var window = XDoTool.WindowOf(game.Id);
        XDoTool.Run("windowfocus", "--sync", window);

        // The title takes input once it has faded in (2.5 s of game time).
        Thread.Sleep(4000);
        var before = Capture(window, "before.png");
        XDoTool.Run("key", "Tab");
        Thread.Sleep(500);
        var ringed = Capture(window, "ring.png");

        var ringBefore = RingShare(before, button);
        var ringAfter = RingShare(ringed, button);
        Assert.True(ringBefore < 0.1, $"the ring's colour lies round New Game before any key ({ringBefore:P0})");
        Assert.True(ringAfter > 0.5, $"no ring round New Game after Tab: {ringAfter:P0} of the band is {Palette.Yellow} (see {Path.Combine(folder, "ring.png")})\n{game.Output}");

        XDoTool.Run("key", "Return");
        game.WaitForOutput("ClickButton_NewGame", TimeSpan.FromSeconds(10));
        Assert.True(game.Stop().ExitCode == 0);
    }

    // The window as the X server shows it, captured by ImageMagick's import.
    private PngPixels Capture(string window, string name)
    {
        var path = Path.Combine(folder, name);
        var start = new ProcessStartInfo("import") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-window", window, path })
        {
            start.ArgumentList.Add(a);
        }

        using var p = Process.Start(start)!;
        var errors = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(20)) && p.ExitCode == 0, $"import failed: {errors}");
        return PngPixels.Read(path);
    }

    // The share of the ring's light band, just outside the button, whose pixels are the ring's colour.
    private static double RingShare(PngPixels shot, ScreenRect button)
    {
        var scale = MathF.Min(shot.Width / 1080f, shot.Height / 1920f);
        var mid = (FocusRing.Gap + FocusRing.EdgeWidth + FocusRing.BandWidth / 2) * scale;
        var yellow = (int)(Palette.Yellow.R * 255 + 0.5f) << 16 | (int)(Palette.Yellow.G * 255 + 0.5f) << 8 | (int)(Palette.Yellow.B * 255 + 0.5f);
        int near = 0, total = 0;
        void Sample(float x, float y)
        {
            var (px, py) = ((int)MathF.Round(x), (int)MathF.Round(y));
            if (px < 0 || py < 0 || px >= shot.Width || py >= shot.Height)
            {
                return;
            }

            total++;
            var c = shot.At(px, py);
            if (Math.Abs((c >> 16) - (yellow >> 16)) <= 24 && Math.Abs(((c >> 8) & 0xFF) - ((yellow >> 8) & 0xFF)) <= 24 && Math.Abs((c & 0xFF) - (yellow & 0xFF)) <= 24)
            {
                near++;
            }
        }

        for (var x = button.X; x < button.Right; x += 2)
        {
            Sample(x, button.Y - mid);
            Sample(x, button.Bottom + mid);
        }

        for (var y = button.Y; y < button.Bottom; y += 2)
        {
            Sample(button.X - mid, y);
            Sample(button.Right + mid, y);
        }

        return total == 0 ? 0 : near / (double)total;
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
