/*
 * Plays a new game at 540 by 960 and checks that mouse positions in a window of another size hit
 * the right object. Button bounds are taken in frame pixels, carried to the window by WindowFit,
 * nudged to whole pixels and carried back for the hit test. One test probes the edges of buttons,
 * the other the empty bars beside the frame.
 */
using System.Numerics;
using RoomEscape.Host.Hosting;
using RoomEscape.Testing;
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Host.Tests.Hosting;

/// <summary>The game drawn at 540 × 960 in windows of other sizes: the mouse, in whole window pixels, reaches what is drawn under it.</summary>
public class ScaledWindowPointerTests
{
    /// <summary>
    /// Objects that must be on screen once the new game has started; Find looks them up by these
    /// names.
    /// </summary>
    private static readonly string[] Targets = ["Arrow_L", "Arrow_R", "Button_Setting", "Button_Hint"];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 960)]
    [InlineData(300, 900)]
    [InlineData(1920, 1080)]
    [InlineData(777, 1333)]
    [InlineData(2048, 2048)]
    public void Window_pixels_just_inside_a_button_reach_it_and_those_just_outside_do_not(int windowWidth, int windowHeight)
    {
        using var host = GameHost.Start();
        host.PlayNewGame();
        var fit = WindowFit.Compute(540, 960, windowWidth, windowHeight);
        var dispatcher = host.World.PointerDispatcher;

        foreach (var name in Targets)
        {
            var target = host.Find(name);
            // Bounds are in the game's own 540 by 960 pixels whatever the window's size, so both
            // corners go through the fit before they are compared with mouse pixels.
            var bounds = ScreenLocator.Bounds(host.World, target)!.Value;
            var topLeft = fit.FrameToWindow(new Vector2(bounds.X, bounds.Y));
            var bottomRight = fit.FrameToWindow(new Vector2(bounds.Right, bounds.Bottom));

            // The mouse reports whole pixels; a pixel counts by its position, so step a little more than one pixel.
            foreach (var (x, y, inside) in new[]
            {
                (MathF.Ceiling(topLeft.X + 1), MathF.Ceiling(topLeft.Y + 1), true),
                (MathF.Floor(bottomRight.X - 1.01f), MathF.Floor(bottomRight.Y - 1.01f), true),
                (MathF.Floor(topLeft.X - 1.01f), MathF.Ceiling(topLeft.Y + 1), false),
                (MathF.Ceiling(bottomRight.X + 1), MathF.Floor(bottomRight.Y - 1.01f), false),
                (MathF.Ceiling(topLeft.X + 1), MathF.Floor(topLeft.Y - 1.01f), false),
            })
            {
                var reached = dispatcher.HitTest(fit.WindowToFrame(new Vector2(x, y))).Handler;
                // Outside the button another object may be hit, so only reaching this very target
                // counts as wrong there.
                Assert.True(inside == (reached == target), $"{name} in a {windowWidth}x{windowHeight} window: window pixel ({x}, {y}) reached {reached?.Path ?? "nothing"}");
            }
        }
    }

    [Theory]
    [InlineData(1080, 960)]
    [InlineData(540, 1400)]
    public void The_bars_around_the_scaled_frame_reach_nothing(int windowWidth, int windowHeight)
    {
        using var host = GameHost.Start();
        host.PlayNewGame();
        var fit = WindowFit.Compute(540, 960, windowWidth, windowHeight);
        var arrow = ScreenLocator.Center(host.World, host.Find("Arrow_L"))!.Value;

        // The bars are at the sides or at top and bottom, depending on the window. At 1080 by 960
        // the left bar is 270 wide and the point has x = 268; at 540 by 1400 it is y = 1398, in
        // the bottom bar. The other coordinate is the arrow's own, so only the bar keeps the point
        // off it.
        var inBar = fit.OffsetX > 0
            ? new Vector2(fit.OffsetX - 2, fit.FrameToWindow(arrow).Y)
            : new Vector2(fit.FrameToWindow(arrow).X, windowHeight - 2);

        Assert.Null(host.World.PointerDispatcher.HitTest(fit.WindowToFrame(inBar)).Handler);
    }
}
