/*
 * Checks the arithmetic that fits the game's frame into a window: one scale for both axes, the
 * rest split into equal bars, and positions mapped both ways. No window is opened; the tests work
 * on the computed values alone.
 */
using System.Numerics;
using RoomEscape.Host.Hosting;

namespace RoomEscape.Host.Tests.Hosting;

public class WindowFitTests
{
    [Theory]
    [InlineData(540, 960, 540, 960, 1, 0, 0)]
    [InlineData(540, 960, 1080, 1920, 2, 0, 0)]
    [InlineData(540, 960, 1080, 960, 1, 270, 0)]
    [InlineData(540, 960, 540, 480, 0.5f, 135, 0)]
    [InlineData(540, 960, 540, 1200, 1, 0, 120)]
    [InlineData(1024, 768, 512, 768, 0.5f, 0, 192)]
    [InlineData(540, 960, 801, 960, 1, 130, 0)]
    public void The_frame_is_scaled_uniformly_and_centred_on_whole_pixels(int fw, int fh, int ww, int wh, float scale, float x, float y)
    {
        // The smaller ratio sets the scale: 540 by 480 gives min(1, 0.5) = 0.5, a width of 270 and
        // bars of (540 - 270) / 2 = 135. At 801 wide the bar would be 130.5 and comes out as 130.
        var fit = WindowFit.Compute(fw, fh, ww, wh);
        Assert.Equal(scale, fit.Scale, 5);
        Assert.Equal((x, y), (fit.OffsetX, fit.OffsetY));
        Assert.True(fit.DrawWidth <= ww + 0.01f && fit.DrawHeight <= wh + 0.01f);
    }

    [Fact]
    public void A_window_without_size_keeps_the_frame_unscaled()
    {
        // A window of zero size must not lead to a scale of zero, which could not be mapped back.
        var fit = WindowFit.Compute(540, 960, 0, 0);
        Assert.Equal(1, fit.Scale);
        Assert.Equal(new Vector2(10, 20), fit.WindowToFrame(new Vector2(10, 20)));
    }

    [Theory]
    [InlineData(1080, 960)]
    [InlineData(300, 900)]
    [InlineData(777, 1333)]
    public void Window_and_frame_positions_map_back_and_forth(int ww, int wh)
    {
        var fit = WindowFit.Compute(540, 960, ww, wh);
        var topLeft = fit.FrameToWindow(Vector2.Zero);
        Assert.Equal(new Vector2(fit.OffsetX, fit.OffsetY), topLeft);
        // The far corner of the drawn area must land on the frame's own far corner.
        Assert.Equal(new Vector2(540, 960), fit.WindowToFrame(topLeft + new Vector2(fit.DrawWidth, fit.DrawHeight)));
        var p = new Vector2(123.5f, 456.25f);
        var back = fit.WindowToFrame(fit.FrameToWindow(p));
        // Scaling there and back rounds, so three decimals are compared.
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }
}
