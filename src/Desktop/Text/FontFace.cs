using Raylib_cs;

namespace RoomEscape.Desktop.Text;

/// <summary>
/// One atlas of the game's font, rasterised at <see cref="BaseSize"/> pixels for a set of codepoints, with a
/// codepoint-to-glyph index. Drawn scaled to nearby sizes. Owned and rebuilt by <see cref="FontLibrary"/>.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, int> index = new();

    internal FontFace(Font font, bool owned, int version)
    {
        Font = font;
        Owned = owned;
        Version = version;
        unsafe
        {
            for (var i = 0; i < font.GlyphCount; i++)
            {
                index.TryAdd(font.Glyphs[i].Value, i);
            }
        }

        FallbackGlyph = index.TryGetValue('?', out var q) ? q : -1;
    }

    public Font Font { get; }

    /// <summary>The size the glyphs were rasterised at, in pixels.</summary>
    public int BaseSize => Font.BaseSize;

    /// <summary>The codepoint set version this atlas was built for.</summary>
    public int Version { get; }

    internal bool Owned { get; }

    /// <summary>The glyph drawn for a codepoint the atlas lacks ('?'), or -1.</summary>
    public int FallbackGlyph { get; }

    /// <summary>The glyph index of a codepoint, or <see cref="FallbackGlyph"/>.</summary>
    public int GlyphOf(int codepoint) => index.TryGetValue(codepoint, out var i) ? i : FallbackGlyph;

    /// <summary>The ideographic space, one em wide by definition; the font's glyph for it has no width of its own.</summary>
    public const int IdeographicSpace = 0x3000;

    /// <summary>How far the pen moves after the codepoint, in pixels at <see cref="BaseSize"/>.</summary>
    public float Advance(int codepoint) => codepoint == IdeographicSpace ? BaseSize : AdvanceOfGlyph(GlyphOf(codepoint));

    /// <summary>How far the pen moves after glyph <paramref name="i"/> (as <see cref="GlyphOf"/> gives it), in pixels at <see cref="BaseSize"/>.</summary>
    public unsafe float AdvanceOfGlyph(int i)
    {
        if (i < 0)
        {
            return BaseSize / 2f;
        }

        var glyph = Font.Glyphs[i];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[i].Width + glyph.OffsetX;
    }
}
