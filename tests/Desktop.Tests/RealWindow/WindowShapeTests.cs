using System.Numerics;
using RoomEscape.Host.Ads;
using RoomEscape.Desktop.Tests.Support;
using RoomEscape.Testing;
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Desktop.Tests.RealWindow;

/// <summary>
/// The playing screen in a real window of shapes wider than the reference: every inventory slot is drawn whole, its
/// paper showing from edge to edge, and the banner strip below lies under the bar, not over it.
/// </summary>
public sealed class WindowShapeTests : IDisposable
{
    private static readonly int SlotPaper = 0xF3E7D3;
    private static readonly int BannerPaper = 0xFBF6EC;

    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-shapes-").FullName;

    [DisplayTheory]
    [InlineData(600, 800)]
    [InlineData(800, 800)]
    [InlineData(1024, 768)]
    public void The_slots_are_drawn_whole_above_the_banner(int width, int height)
    {
        var shot = Path.Combine(folder, $"room-{width}x{height}.png");
        var script = Path.Combine(folder, "room.txt");
        File.WriteAllText(script, $"wait 2200\ntap Button_NewGame\nwait 4000\nscreenshot {shot}\nquit\n");

        var run = GameProcess.Run(["--window", $"{width}x{height}", "--script", script, "--data-dir", Path.Combine(folder, "data"), "--exit-after", "30000"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var pixels = PngPixels.Read(shot);
        Assert.Equal((width, height), (pixels.Width, pixels.Height));

        // Where the slots and the banner are at this shape, from the same game played headless.
        using var host = GameHost.Start(width, height);
        host.PlayNewGame();
        var banner = AdOverlay.BannerRect(host.Ads().Banners[0], 0, new Vector2(width, height), host.Ads().BannerPlace);
        for (var i = 0; i < 8; i++)
        {
            var slot = ScreenLocator.Bounds(host.World, host.Find("Cell_" + i))!.Value;
            Assert.True(slot.Bottom <= banner.Y, $"slot {i} ({slot}) reaches into the banner ({banner})");

            // The slot's paper shows at its middle row, across its inner width.
            var y = (int)(slot.Y + slot.Height / 2);
            var inside = Enumerable.Range((int)(slot.X + slot.Width * 0.2f), (int)(slot.Width * 0.6f)).Count(x => Near(pixels.At(x, y), SlotPaper));
            Assert.True(inside >= slot.Width * 0.5f, $"slot {i} at {slot} shows its paper on only {inside} pixels of its middle row: {Describe(pixels, (int)slot.X, y)}");
        }

        // The banner's paper fills its strip (a row low in it, clear of its headline).
        var stripRow = (int)(banner.Y + banner.Height * 0.9f);
        var paper = Enumerable.Range((int)banner.X, (int)banner.Width).Count(x => Near(pixels.At(x, stripRow), BannerPaper));
        Assert.True(paper > banner.Width * 0.6f, $"only {paper} pixels of the banner's row {stripRow} show its paper: {Describe(pixels, (int)banner.X + 4, stripRow)}");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder does no harm.
        }
    }

    private static bool Near(int a, int b, int tolerance = 12) =>
        Math.Abs(((a >> 16) & 0xFF) - ((b >> 16) & 0xFF)) <= tolerance
        && Math.Abs(((a >> 8) & 0xFF) - ((b >> 8) & 0xFF)) <= tolerance
        && Math.Abs((a & 0xFF) - (b & 0xFF)) <= tolerance;

    private static string Describe(PngPixels pixels, int x, int y) => $"#{pixels.At(Math.Clamp(x, 0, pixels.Width - 1), Math.Clamp(y, 0, pixels.Height - 1)):X6} at ({x}, {y})";
}
