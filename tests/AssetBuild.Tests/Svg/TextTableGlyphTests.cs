/*
 * Goes through the text of each language and key and looks up its characters in the regular font
 * file. Gaps are gathered instead of stopping at the first, so one failure lists the missing
 * characters together.
 */
using System.Text;
using RoomEscape.AssetBuild.Tests.Support;
using RoomEscape.Engine.Localization;
using SkiaSharp;

namespace RoomEscape.AssetBuild.Tests.Svg;

/// <summary>The bundled font the game draws its text with has a glyph for every character of every text table.</summary>
public sealed class TextTableGlyphTests
{
    [Fact]
    public void The_game_font_draws_every_character_of_every_language()
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(TestRepository.Fonts, "Mplus1-Regular.otf"));
        Assert.NotNull(typeface);
        using var font = new SKFont(typeface);
        var missing = new SortedDictionary<int, string>();
        foreach (var language in Localizer.Languages)
        {
            foreach (var key in Localizer.Keys())
            {
                // Runes rather than chars, so a character stored as a surrogate pair is looked up
                // as one code point; a key without text in a language counts as empty.
                foreach (var rune in (Localizer.OwnText(language, key) ?? string.Empty).EnumerateRunes())
                {
                    // Control characters such as line breaks have no glyph and are skipped.
                    if (rune.Value >= 0x20 && !font.ContainsGlyph(rune.Value))
                    {
                        // TryAdd keeps the first place a character was met, giving one line per
                        // code point.
                        missing.TryAdd(rune.Value, $"U+{rune.Value:X4} '{rune}' in {language} {key}");
                    }
                }
            }
        }

        Assert.Empty(missing.Values);
    }
}
