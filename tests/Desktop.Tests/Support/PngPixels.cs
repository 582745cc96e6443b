using Raylib_cs;

namespace RoomEscape.Desktop.Tests.Support;

/// <summary>The pixels of a PNG file, read with Raylib's decoder, row by row from the top; colours as 0xRRGGBB.</summary>
public sealed class PngPixels
{
    private readonly int[] rgb;

    private PngPixels(int width, int height, int[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe PngPixels Read(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(Raylib.IsImageValid(image), $"{path} is not a readable PNG");
        try
        {
            var colours = Raylib.LoadImageColors(image);
            try
            {
                var count = image.Width * image.Height;
                var rgb = new int[count];
                for (var i = 0; i < count; i++)
                {
                    var c = colours[i];
                    rgb[i] = c.R << 16 | c.G << 8 | c.B;
                }

                return new PngPixels(image.Width, image.Height, rgb);
            }
            finally
            {
                Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The colour at (<paramref name="x"/>, <paramref name="y"/>) as 0xRRGGBB.</summary>
    public int At(int x, int y) => rgb[y * Width + x];

    /// <summary>The share (0 to 1) of row <paramref name="y"/> whose pixels are within <paramref name="tolerance"/> per channel of <paramref name="colour"/> (0xRRGGBB).</summary>
    public double RowShare(int y, int colour, int tolerance = 12)
    {
        var near = 0;
        for (var x = 0; x < Width; x++)
        {
            var c = At(x, y);
            if (Math.Abs((c >> 16) - (colour >> 16)) <= tolerance
                && Math.Abs(((c >> 8) & 0xFF) - ((colour >> 8) & 0xFF)) <= tolerance
                && Math.Abs((c & 0xFF) - (colour & 0xFF)) <= tolerance)
            {
                near++;
            }
        }

        return near / (double)Width;
    }
}
