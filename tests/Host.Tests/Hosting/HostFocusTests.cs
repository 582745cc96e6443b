/*
 * Plays the real game through the host's program on a fake backend and checks keyboard and gamepad
 * focus from outside. Input comes either from a script file or from pads that follow the fake
 * window's frame count. The results are read from the last overlay the renderer was given or from
 * the game's log file. Run and WriteScript keep their files in the test's temporary folder, and
 * the button's true place comes from a separate headless game of the same size.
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

/// <summary>The focus through the host's loop on a fake backend: the ring in the host's overlay, a gamepad's buttons reaching the game.</summary>
public sealed class HostFocusTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-hostfocus-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A pad that holds <see cref="Button"/> during the window's frames from <see cref="From"/> to <see cref="To"/>.</summary>
    private sealed class TimedPad(Func<int> frame) : IHostGamepad
    {
        public Key Button { get; init; }

        public int From { get; init; }

        public int To { get; init; }

        public bool Connected => true;

        public Vector2 LeftStick => Vector2.Zero;

        /// <summary>
        /// The frame range is half open: From 156 and To 160 hold the button for frames 156 to 159.
        /// </summary>
        public bool IsDown(Key padKey) => padKey == Button && frame() >= From && frame() < To;
    }

    /// <summary>
    /// The size must equal the --window value in Run, or the button's bounds and the ring would be
    /// in different pixels.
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
        Assert.Equal(ExitCodes.Ok, Run(backend, "--script", WriteScript("wait 2500", "key Tab", "wait 100", "quit")));

        var button = NewGameBounds();
        // The overlay may hold other draws, so only fills in the two ring colours are kept.
        var ring = backend.Renderer!.LastOverlay.Where(c => c.Kind == DrawKind.Fill && (c.Color == Palette.Yellow || c.Color == Palette.Ink)).ToList();
        Assert.Equal(8, ring.Count);
        // Draws are placed by their centre, so half the size is taken off or added to get the
        // outer edges of all eight fills together.
        var left = ring.Min(c => c.Center.X - c.Size.X / 2);
        var top = ring.Min(c => c.Center.Y - c.Size.Y / 2);
        var right = ring.Max(c => c.Center.X + c.Size.X / 2);
        var bottom = ring.Max(c => c.Center.Y + c.Size.Y / 2);
        Assert.True(left < button.X && top < button.Y && right > button.Right && bottom > button.Bottom, $"the ring {left},{top}-{right},{bottom} does not enclose {button}");
        Assert.True(button.X - left < 12 && bottom - button.Bottom < 12, "the ring stands far off the button");
    }

    [Fact]
    public void Without_a_focus_key_the_overlay_holds_no_ring()
    {
        var backend = new FakeBackend();
        // Waits as long as the Tab test does in total, 2500 + 100 ms, so the missing key is what
        // differs.
        Assert.Equal(ExitCodes.Ok, Run(backend, "--script", WriteScript("wait 2600", "quit")));
        Assert.DoesNotContain(backend.Renderer!.LastOverlay, c => c.Color == Palette.Yellow);
    }

    [Fact]
    public void A_gamepad_read_by_the_host_moves_the_focus_and_its_a_button_starts_the_game()
    {
        // The pads need the backend's frame count and the backend needs the pads, so the variable
        // is declared first and filled in below. Frame reads it only when called, and gives 0
        // until there is a window.
        FakeBackend backend = null!;
        int Frame() => backend.Window?.Frames ?? 0;

        // Down at 2.6 s, A at 3.0 s of game time (one frame of 60 per second each).
        var pads = new[] { new TimedPad(Frame) { Button = Key.PadDown, From = 156, To = 160 }, new TimedPad(Frame) { Button = Key.PadA, From = 180, To = 184 } };
        backend = new FakeBackend { Gamepad = new PadPair(pads[0], pads[1]) };
        var log = Path.Combine(folder, "game.log");
        // 3500 ms is about 210 frames, which leaves time after the A button is let go at frame 184
        // for the click to be logged.
        Assert.Equal(ExitCodes.Ok, Run(backend, "--exit-after", "3500", "--log", log));
        Assert.Contains("ClickButton_NewGame", File.ReadAllLines(log));
    }

    /// <summary>
    /// Joins two pads into the one that the backend takes; a button is down when either pad holds
    /// it.
    /// </summary>
    private sealed class PadPair(IHostGamepad a, IHostGamepad b) : IHostGamepad
    {
        public bool Connected => true;

        public Vector2 LeftStick => Vector2.Zero;

        public bool IsDown(Key padKey) => a.IsDown(padKey) || b.IsDown(padKey);
    }

    /// <summary>
    /// The fixed options come first and the test's own follow. Saves go below the temporary folder,
    /// so a test starts without an earlier game.
    /// </summary>
    private int Run(FakeBackend backend, params string[] args) =>
        HostProgram.Run(
            ["--data-dir", Path.Combine(folder, "data"), "--assets", RepositoryPaths.Assets(), "--window", "540x960", .. args],
            backend,
            folder,
            Stopwatch.GetTimestamp());

    /// <summary>
    /// The unique name keeps a second script in the same test from overwriting the first.
    /// </summary>
    private string WriteScript(params string[] lines)
    {
        var path = Path.Combine(folder, $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }
}
