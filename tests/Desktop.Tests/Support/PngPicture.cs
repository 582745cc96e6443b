/*
 * Decodes a PNG with Raylib and counts its different colours, so a picture of one flat colour
 * gives 1. The image and the colour array are unmanaged memory, freed by nested finally blocks in
 * reverse order.
 */
using Raylib_cs;

namespace RoomEscape.Desktop.Tests.Support;

/// <summary>What a PNG file shows, read with Raylib's decoder: its size and how many different colours it has.</summary>
public sealed record PngPicture(int Width, int Height, int DistinctColours)
{
    public static unsafe PngPicture Read(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(Raylib.IsImageValid(image), $"{path} is not a readable PNG");
        try
        {
            var colours = Raylib.LoadImageColors(image);
            try
            {
                var seen = new HashSet<int>();
                var count = image.Width * image.Height;
                for (var i = 0; i < count; i++)
                {
                    var c = colours[i];
                    // Alpha is left out, so pixels that differ only in alpha count once; (255, 0,
                    // 128) packs to 0xFF0080.
                    seen.Add(c.R << 16 | c.G << 8 | c.B);
                }

                return new PngPicture(image.Width, image.Height, seen.Count);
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
}
