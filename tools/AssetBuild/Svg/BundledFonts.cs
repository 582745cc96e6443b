using RoomEscape.AssetBuild.Manifest;
using SkiaSharp;

namespace RoomEscape.AssetBuild.Svg;

/// <summary>
/// The typefaces shipped in assets/fonts that every SVG text is drawn with: a required regular weight and
/// an optional bold weight. Loaded from the font files' bytes, never from the system's font list.
/// </summary>
public sealed class BundledFonts : IDisposable
{
    public const string RegularFile = "Mplus1-Regular.otf";
    public const string BoldFile = "Mplus1-Bold.otf";

    private BundledFonts(SKTypeface regular, SKTypeface? bold, string digest)
    {
        Regular = regular;
        Bold = bold;
        Digest = digest;
    }

    public SKTypeface Regular { get; }

    /// <summary>The bold weight, or null when only the regular one ships (bold text then uses the regular one).</summary>
    public SKTypeface? Bold { get; }

    /// <summary>SHA-256 over the font files' bytes: part of the renderer version, so a new font re-renders the text.</summary>
    public string Digest { get; }

    /// <summary>Loads the fonts from <paramref name="fontsDirectory"/>; null with a reason when the regular face is missing or unreadable.</summary>
    public static BundledFonts? Load(string fontsDirectory, out string? problem)
    {
        problem = null;
        var regularPath = Path.Combine(fontsDirectory, RegularFile);
        if (!File.Exists(regularPath))
        {
            problem = $"bundled font {regularPath} is missing";
            return null;
        }

        var regularBytes = File.ReadAllBytes(regularPath);
        var regular = FromBytes(regularBytes);
        if (regular is null)
        {
            problem = $"bundled font {regularPath} is not a readable font";
            return null;
        }

        var boldPath = Path.Combine(fontsDirectory, BoldFile);
        var boldBytes = File.Exists(boldPath) ? File.ReadAllBytes(boldPath) : [];
        var bold = boldBytes.Length > 0 ? FromBytes(boldBytes) : null;
        var digest = Sha256Hex.Of([.. regularBytes, .. boldBytes]);
        return new BundledFonts(regular, bold, digest);
    }

    /// <summary>The face for a requested weight: bold from semi-bold (600) up when there is one, else regular.</summary>
    public SKTypeface ForWeight(SKFontStyleWeight weight) =>
        (int)weight >= (int)SKFontStyleWeight.SemiBold && Bold is not null ? Bold : Regular;

    public void Dispose()
    {
        Regular.Dispose();
        Bold?.Dispose();
    }

    private static SKTypeface? FromBytes(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        var typeface = SKTypeface.FromData(data);
        return typeface is { GlyphCount: > 0 } ? typeface : null;
    }
}
