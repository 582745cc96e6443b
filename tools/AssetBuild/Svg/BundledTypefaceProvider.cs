using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace RoomEscape.AssetBuild.Svg;

/// <summary>
/// Answers every font-family an SVG names with the bundled typeface of the nearest weight, so that no
/// system font is ever looked up and a picture renders the same on every machine.
/// </summary>
internal sealed class BundledTypefaceProvider(BundledFonts fonts) : ITypefaceProvider
{
    public SKTypeface FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
        fonts.ForWeight(fontWeight);
}
