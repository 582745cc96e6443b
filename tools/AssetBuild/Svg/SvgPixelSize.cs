using System.Globalization;
using System.Xml;

namespace RoomEscape.AssetBuild.Svg;

/// <summary>
/// The pixel size an SVG asks for: its root's width and height attributes (unitless, px, pt, pc, in, cm, mm),
/// else its viewBox's width and height. Fractions round to the nearest pixel, at least 1.
/// </summary>
public static class SvgPixelSize
{
    private static readonly (string Suffix, double PixelsPerUnit)[] Units =
    [
        ("px", 1), ("pt", 96.0 / 72), ("pc", 16), ("in", 96), ("cm", 96 / 2.54), ("mm", 96 / 25.4),
    ];

    /// <summary>
    /// The size, or null when the root element gives neither a usable width/height nor a viewBox.
    /// Throws <see cref="InvalidDataException"/> when the bytes do not start as well-formed XML.
    /// </summary>
    public static (int Width, int Height)? Read(byte[] svgBytes)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(new MemoryStream(svgBytes), settings);
        try
        {
            if (reader.MoveToContent() != XmlNodeType.Element)
            {
                return null;
            }
        }
        catch (XmlException ex)
        {
            throw new InvalidDataException($"not well-formed XML ({ex.Message})", ex);
        }

        var viewBox = ParseViewBox(reader.GetAttribute("viewBox"));
        var width = ParseLength(reader.GetAttribute("width")) ?? viewBox?.Width;
        var height = ParseLength(reader.GetAttribute("height")) ?? viewBox?.Height;
        if (width is not { } w || height is not { } h)
        {
            return null;
        }

        return (ToPixels(w), ToPixels(h));
    }

    private static int ToPixels(double value) => Math.Max(1, (int)Math.Round(value, MidpointRounding.AwayFromZero));

    private static double? ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        text = text.Trim();
        var scale = 1.0;
        foreach (var (suffix, pixels) in Units)
        {
            if (text.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
            {
                text = text[..^suffix.Length];
                scale = pixels;
                break;
            }
        }

        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value * scale
            : null;
    }

    private static (double Width, double Height)? ParseViewBox(string? text)
    {
        var parts = (text ?? "").Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
        {
            return null;
        }

        var numbers = new double[4];
        for (var i = 0; i < 4; i++)
        {
            if (!double.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        return numbers[2] > 0 && numbers[3] > 0 ? (numbers[2], numbers[3]) : null;
    }
}
