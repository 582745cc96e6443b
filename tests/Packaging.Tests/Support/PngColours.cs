using Raylib_cs;

namespace RoomEscape.Packaging.Tests.Support;

/// <summary>What a PNG file shows, decoded with Raylib: its size and how many different colours it has.</summary>
public static class PngColours
{
    public static unsafe (int Width, int Height, int Distinct) Read(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(Raylib.IsImageValid(image), $"{path} is not a readable PNG");
        var colours = Raylib.LoadImageColors(image);
        try
        {
            var seen = new HashSet<int>();
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                seen.Add(colours[i].R << 16 | colours[i].G << 8 | colours[i].B);
            }

            return (image.Width, image.Height, seen.Count);
        }
        finally
        {
            Raylib.UnloadImageColors(colours);
            Raylib.UnloadImage(image);
        }
    }
}
