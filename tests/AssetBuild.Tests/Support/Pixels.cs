/*
 * Turns PNG bytes back into bitmaps so that tests can look at single pixels or count the drawn
 * ones.
 */
using SkiaSharp;

namespace RoomEscape.AssetBuild.Tests.Support;

/// <summary>Decodes PNG bytes for pixel checks.</summary>
internal static class Pixels
{
    /// <summary>
    /// The caller owns the bitmap and must dispose it; SkiaSharp's null for unreadable data becomes
    /// an exception here.
    /// </summary>
    public static SKBitmap Decode(byte[] png) =>
        SKBitmap.Decode(png) ?? throw new InvalidDataException("not a decodable PNG");

    /// <summary>How many pixels are not fully transparent.</summary>
    public static int Inked(byte[] png)
    {
        using var bitmap = Decode(png);
        var count = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Any alpha above zero counts, so the faint pixels of smoothed edges are included.
                if (bitmap.GetPixel(x, y).Alpha > 0)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
