using RoomEscape.AssetBuild.Pipeline;
using SkiaSharp;
using Svg.Skia;

namespace RoomEscape.AssetBuild.Svg;

/// <summary>
/// Renders SVG documents to PNG at their own pixel size, drawing all text with the bundled fonts.
/// Safe to use from several threads at once: each call has its own SVG document and surface.
/// </summary>
internal sealed class SvgRenderer(BundledFonts fonts)
{
    /// <summary>Bumped by hand whenever the rendering settings below change, so every picture is rendered again.</summary>
    private const int RecipeRevision = 1;

    private readonly BundledTypefaceProvider _typefaces = new(fonts);

    /// <summary>Names everything that shapes the pixels: this recipe, the SVG and Skia libraries, and the fonts.</summary>
    public string Version { get; } =
        $"svg/{RecipeRevision} Svg.Skia/{typeof(SKSvg).Assembly.GetName().Version} " +
        $"SkiaSharp/{typeof(SKCanvas).Assembly.GetName().Version} fonts/{fonts.Digest[..16]}";

    /// <summary>
    /// Renders <paramref name="svgBytes"/> at <paramref name="pixelSize"/> (default: the SVG's own pixel size), the
    /// drawing scaled to fill it; relative references resolve against <paramref name="baseDirectory"/>.
    /// Throws <see cref="InvalidDataException"/> when the document cannot be read or has no size.
    /// </summary>
    public ProducedAsset Render(byte[] svgBytes, string? baseDirectory = null, (int Width, int Height)? pixelSize = null)
    {
        var size = pixelSize ?? SvgPixelSize.Read(svgBytes)
            ?? throw new InvalidDataException("the root element has neither width/height nor a viewBox");
        return Draw(size, canvas => DrawDocument(canvas, svgBytes, baseDirectory, size));
    }

    /// <summary>
    /// Renders <paramref name="baseSvg"/> at its own pixel size with each of <paramref name="overlays"/> drawn over
    /// it in order, each at its own pixel size with its centre at (CentreX, CentreY) in the base's pixels (origin
    /// top-left, y down). Each document is read on its own, so their ids never clash. Throws
    /// <see cref="InvalidDataException"/> when a document cannot be read or has no size.
    /// </summary>
    public ProducedAsset RenderLayered(byte[] baseSvg, string baseDirectory, IReadOnlyList<(byte[] Svg, string Directory, float CentreX, float CentreY)> overlays)
    {
        var size = SvgPixelSize.Read(baseSvg)
            ?? throw new InvalidDataException("the base picture's root element has neither width/height nor a viewBox");
        return Draw(size, canvas =>
        {
            DrawDocument(canvas, baseSvg, baseDirectory, size);
            foreach (var (svg, directory, x, y) in overlays)
            {
                var own = SvgPixelSize.Read(svg)
                    ?? throw new InvalidDataException("an overlay's root element has neither width/height nor a viewBox");
                canvas.Save();
                canvas.Translate(x - own.Width / 2f, y - own.Height / 2f);
                DrawDocument(canvas, svg, directory, own);
                canvas.Restore();
            }
        });
    }

    private static ProducedAsset Draw((int Width, int Height) size, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"no {size.Width}x{size.Height} drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        canvas.Flush();

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("PNG encoding failed");
        return new ProducedAsset(png.ToArray()) { Width = size.Width, Height = size.Height };
    }

    // Draws one document scaled to fill size.Width x size.Height from the canvas's current origin.
    private void DrawDocument(SKCanvas canvas, byte[] svgBytes, string? baseDirectory, (int Width, int Height) size)
    {
        using var svg = new SKSvg();
        var providers = svg.Settings.TypefaceProviders
            ?? throw new InvalidOperationException("the SVG library offers no typeface providers");
        providers.Clear();
        providers.Add(_typefaces);

        using var stream = new MemoryStream(svgBytes, writable: false);
        var baseUri = baseDirectory is null ? null : new Uri(Path.GetFullPath(baseDirectory) + Path.DirectorySeparatorChar);
        var picture = svg.Load(stream, null, baseUri)
            ?? throw new InvalidDataException("the SVG document could not be read");

        canvas.Save();
        var cull = picture.CullRect;
        if (cull.Width > 0 && cull.Height > 0)
        {
            canvas.Scale(size.Width / cull.Width, size.Height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
        }

        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
