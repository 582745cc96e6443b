/*
 * Tests the way from SVG text to PNG in two stages: SvgPixelSize works out the pixel size from the
 * root element, and SvgRenderer draws at that size with the bundled fonts. Size rules are tested
 * on empty documents without drawing, and coverage by counting inked pixels in the rendered PNG.
 * An unusable size is null from the first stage but an InvalidDataException from the renderer.
 */
using System.Text;
using RoomEscape.AssetBuild.Formats;
using RoomEscape.AssetBuild.Pipeline;
using RoomEscape.AssetBuild.Svg;
using RoomEscape.AssetBuild.Tests.Support;
using RoomEscape.Engine.Assets;

namespace RoomEscape.AssetBuild.Tests.Svg;

/// <summary>Pictures come out at the SVG's own pixel size, covering exactly what the drawing covers.</summary>
public sealed class SvgRendererTests : IDisposable
{
    private readonly BundledFonts _fonts = BundledFonts.Load(TestRepository.Fonts, out var problem)
        ?? throw new InvalidOperationException(problem);

    public void Dispose() => _fonts.Dispose();

    /// <summary>
    /// Units convert at 96 pixels to the inch, so 12pt is 16 and 0.5in is 48. Fractions round to
    /// the nearest pixel (40.4 to 40, 29.5 to 30), percentages give way to the viewBox, and
    /// absolute sizes win over it.
    /// </summary>
    [Theory]
    [InlineData("width=\"40\" height=\"30\"", 40, 30)]
    [InlineData("width=\"40px\" height=\"30px\"", 40, 30)]
    [InlineData("width=\"12pt\" height=\"0.5in\"", 16, 48)]
    [InlineData("width=\"40.4\" height=\"29.5\"", 40, 30)]
    [InlineData("viewBox=\"0 0 64 32\"", 64, 32)]
    [InlineData("viewBox=\"-5,-5,20,10\"", 20, 10)]
    [InlineData("width=\"100%\" height=\"100%\" viewBox=\"0 0 64 32\"", 64, 32)]
    [InlineData("width=\"80\" height=\"40\" viewBox=\"0 0 8 4\"", 80, 40)]
    public void Pixel_size_comes_from_width_and_height_else_the_viewBox(string attributes, int width, int height)
    {
        var svg = Encoding.UTF8.GetBytes($"<svg xmlns=\"http://www.w3.org/2000/svg\" {attributes}/>");
        Assert.Equal((width, height), SvgPixelSize.Read(svg));
    }

    /// <summary>
    /// No attributes, a zero side and a word in place of a number all end in null, never in a
    /// picture of zero size.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("width=\"0\" height=\"10\"")]
    [InlineData("width=\"auto\"")]
    public void No_usable_size_is_none(string attributes)
    {
        var svg = Encoding.UTF8.GetBytes($"<svg xmlns=\"http://www.w3.org/2000/svg\" {attributes}/>");
        Assert.Null(SvgPixelSize.Read(svg));
    }

    /// <summary>
    /// The three cases cover drawing at one to one, a viewBox scaled up twofold, and a viewBox
    /// whose origin is not zero, where a forgotten shift would leave the picture empty.
    /// </summary>
    [Theory]
    [InlineData("width=\"20\" height=\"10\"", "<rect width=\"20\" height=\"10\"/>")]
    [InlineData("width=\"40\" height=\"20\" viewBox=\"0 0 20 10\"", "<rect width=\"20\" height=\"10\"/>")]
    [InlineData("viewBox=\"100 50 20 10\"", "<rect x=\"100\" y=\"50\" width=\"20\" height=\"10\"/>")]
    public void A_shape_filling_the_viewport_fills_every_pixel(string attributes, string shape)
    {
        var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" {attributes}><g fill=\"#f00\">{shape}</g></svg>";
        var asset = Render(svg);

        Assert.Equal((asset.Width!.Value, asset.Height!.Value), PngHeader.TryParse(asset.Bytes));
        // With the 40 by 20 case this must be 800; a scale or offset slightly off leaves a
        // transparent row or column and lowers the count.
        Assert.Equal(asset.Width * asset.Height, Pixels.Inked(asset.Bytes));
        using var bitmap = Pixels.Decode(asset.Bytes);
        // The count accepts partly covered pixels, so the far corner is also compared with opaque
        // red, which a blended edge would miss.
        Assert.Equal(SkiaSharp.SKColors.Red, bitmap.GetPixel(bitmap.Width - 1, bitmap.Height - 1));
    }

    [Fact]
    public void Uncovered_pixels_stay_transparent()
    {
        var asset = Render("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"20\" height=\"10\"><rect width=\"10\" height=\"10\"/></svg>");
        // The left half of a 20 by 10 picture is 10 * 10 = 100 pixels; a painted background would
        // give 200, a smeared edge 110.
        Assert.Equal(100, Pixels.Inked(asset.Bytes));
    }

    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect/></svg>")]
    public void Broken_or_sizeless_documents_are_refused_with_a_reason(string svg)
    {
        // Malformed XML and a missing size must surface as the same exception type, so a caller
        // needs to handle only one.
        var ex = Assert.Throws<InvalidDataException>(() => Render(svg));
        Assert.False(string.IsNullOrWhiteSpace(ex.Message));
    }

    [Fact]
    public void Rendering_is_repeatable()
    {
        var svg = Svgs.Text("M PLUS 1");
        // Uses text rather than a plain shape, so that font handling is part of what must repeat.
        Assert.Equal(Render(svg).Bytes, Render(svg).Bytes);
    }

    private ProducedAsset Render(string svg) => new SvgRenderer(_fonts).Render(Encoding.UTF8.GetBytes(svg));
}
