/*
 * Runs the game headless, passes its world to an ObjectRectsWriter and reads the resulting file
 * back through RectsSnapshot to compare it with the game's own state. The writer does not advance
 * the game: a test calls host.Frame to step it, then AfterFrame with the same pointer frame to
 * record the outcome. Each snapshot must be read before the next AfterFrame, because all writes go
 * to one path.
 */
using System.Numerics;
using RoomEscape.Host.Diagnostics;
using RoomEscape.Host.Hosting;
using RoomEscape.Desktop.Tests.Support;
using RoomEscape.Testing;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>The --rects file on the real game headless: where it puts things in a scaled window, what it says is covered, and when it is rewritten.</summary>
public sealed class ObjectRectsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees a file written by another;
    /// Dispose removes the folder afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-rects-").FullName;

    /// <summary>
    /// Nothing here creates "sub", so reading the file back also proves that the writer makes
    /// missing folders.
    /// </summary>
    private string RectsPath => Path.Combine(folder, "sub", "rects.jsonl");

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 960)]
    [InlineData(777, 1333)]
    public void Targets_and_the_wall_are_placed_in_window_pixels_through_the_windows_scale_and_bars(int windowWidth, int windowHeight)
    {
        using var host = GameHost.Start();
        host.PlayNewGame();
        // The frame is 540 × 960. A 1080 × 960 window has twice its width at the same height,
        // leaving spare room at the sides; 777 × 1333 gives ratios of about 1.44 and 1.39, so
        // positions fall on fractions of a pixel.
        var fit = WindowFit.Compute(540, 960, windowWidth, windowHeight);
        var writer = new ObjectRectsWriter(RectsPath, new Log());
        writer.AfterFrame(host.World, fit, PointerFrame.Idle(Vector2.Zero), windowWidth, windowHeight);
        var rects = RectsSnapshot.Read(RectsPath)!;

        Assert.Equal((windowWidth, windowHeight), (rects.WindowWidth, rects.WindowHeight));
        foreach (var name in new[] { "Arrow_R", "Button_Setting", "Wall_Counter/Obj_Register" })
        {
            var target = rects.Target(name);
            Assert.True(target is { Hit: true }, $"{name}: {target}\n{rects.Text}");
            var frame = ScreenLocator.Bounds(host.World, host.Find(name))!.Value;
            var topLeft = fit.FrameToWindow(new Vector2(frame.X, frame.Y));
            Assert.Equal(topLeft.X, target.X, 0.1f);
            Assert.Equal(topLeft.Y, target.Y, 0.1f);
            Assert.Equal(frame.Width * fit.Scale, target.W, 0.15f);
            Assert.Equal(frame.Height * fit.Scale, target.H, 0.15f);

            // The window pixel the file calls the centre reaches that object in the game.
            var (x, y) = target.Centre;
            Assert.Equal(host.Find(name), host.World.PointerDispatcher.HitTest(fit.WindowToFrame(new Vector2(x, y))).Handler);
        }

        // The wall fills the frame, which sits between the bars.
        var wall = Assert.Single(rects.Pictures);
        Assert.Equal("Wall_Counter", wall.Sprite);
        Assert.Equal(fit.OffsetX, wall.X, 1f);
        Assert.Equal(fit.DrawWidth, wall.W, 1f);
        Assert.Equal(fit.DrawHeight, wall.H, 1f);
    }

    [Fact]
    public void While_the_input_block_is_up_only_the_block_takes_a_tap_and_the_press_is_told_in_the_header()
    {
        using var host = GameHost.Start();
        host.PlayNewGame();
        var fit = WindowFit.Compute(540, 960, 540, 960);
        var writer = new ObjectRectsWriter(RectsPath, new Log());
        var arrow = ScreenLocator.Center(host.World, host.Find("Arrow_R"))!.Value;

        var press = new PointerFrame(arrow, true, true, false);
        host.Frame(press);
        writer.AfterFrame(host.World, fit, press, 540, 960);
        // Read before the release is written, since the second AfterFrame replaces this content.
        var pressed = RectsSnapshot.Read(RectsPath)!;
        var release = new PointerFrame(arrow, false, false, true);
        host.Frame(release);
        writer.AfterFrame(host.World, fit, release, 540, 960);
        var turning = RectsSnapshot.Read(RectsPath)!;

        // Presses is a running count and stays 1 after the release, while Pressed names the object
        // only as long as the button is held.
        Assert.Equal((1, host.Find("Arrow_R").Path), (pressed.Presses, pressed.Pressed));
        Assert.Equal((1, (string?)null), (turning.Presses, turning.Pressed));
        // The tap started the turn, which blocks input at once: the block covers everything, and says so.
        var hit = turning.Objects.Where(o => o.IsTarget && o.Hit).Select(o => o.Name).ToList();
        Assert.True(hit.SequenceEqual(["BlockPanel"]), $"taking taps while blocked: {string.Join(", ", hit)}\n{turning.Text}");
        // A covered target stays in the file with Hit false; it is not dropped.
        Assert.NotNull(turning.Target("Arrow_L"));
    }

    [Fact]
    public void The_file_is_rewritten_only_when_what_it_says_changes()
    {
        using var host = GameHost.Start();
        host.PlayNewGame();
        var fit = WindowFit.Compute(540, 960, 540, 960);
        var writer = new ObjectRectsWriter(RectsPath, new Log());
        var idle = PointerFrame.Idle(new Vector2(10, 10));

        writer.AfterFrame(host.World, fit, idle, 540, 960);
        var first = RectsSnapshot.Read(RectsPath)!;
        for (var i = 0; i < 3; i++)
        {
            host.Frame(idle);
            writer.AfterFrame(host.World, fit, idle, 540, 960);
        }

        // An equal frame number shows that the three idle calls left the file alone, as a rewrite
        // would have stored a later one.
        Assert.Equal(first.Frame, RectsSnapshot.Read(RectsPath)!.Frame);
        writer.AfterFrame(host.World, WindowFit.Compute(540, 960, 1080, 960), idle, 1080, 960);
        var wider = RectsSnapshot.Read(RectsPath)!;
        // The number counts AfterFrame calls, including those that write nothing: three idle calls
        // and this one make 4, although host.Frame ran only three times. The changed window size
        // alone causes the rewrite.
        Assert.Equal(first.Frame + 4, wider.Frame);
        Assert.Equal(1080, wider.WindowWidth);
        Assert.False(File.Exists(RectsPath + ".tmp"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
