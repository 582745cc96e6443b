using RoomEscape.Desktop.Tests.Support;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Desktop.Tests.Demos;

/// <summary>
/// Compares what two screenshots of the playing screen show of the room: the rows above the bottom bar (the top of
/// the back arrow in the interface layout), so that the bar's selection frame and the banner do not count.
/// </summary>
public static class RoomArea
{
    /// <summary>Per channel, how far two colours may be apart and still count as the same (0 to 255).</summary>
    public const int Tolerance = 8;

    /// <summary>Below this share of differing pixels two screenshots show the same room; at or above it, a different one.</summary>
    public const double SameBelow = 0.001;

    /// <summary>The share (0 to 1) of pixels of the room area that differ between the two pictures, which must have one size.</summary>
    public static double DifferingShare(string a, string b)
    {
        var pa = PngPixels.Read(a);
        var pb = PngPixels.Read(b);
        Assert.True((pa.Width, pa.Height) == (pb.Width, pb.Height), $"{a} is {pa.Width}x{pa.Height} but {b} is {pb.Width}x{pb.Height}");
        var rows = (int)(PlayingLayout.Arrow_Back.Y / 1920f * pa.Height);
        var differing = 0;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < pa.Width; x++)
            {
                int ca = pa.At(x, y), cb = pb.At(x, y);
                if (Math.Abs((ca >> 16) - (cb >> 16)) > Tolerance
                    || Math.Abs(((ca >> 8) & 0xFF) - ((cb >> 8) & 0xFF)) > Tolerance
                    || Math.Abs((ca & 0xFF) - (cb & 0xFF)) > Tolerance)
                {
                    differing++;
                }
            }
        }

        return differing / (double)(rows * pa.Width);
    }
}
