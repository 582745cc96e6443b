/*
 * Checks where TextLayout breaks text into lines, how wide it reports them, and where it places a
 * line inside a rectangle. The breaking tests go through Wrap, which gives every character a width
 * of 10 and turns the returned ranges back into strings, so expected lines can be counted by hand.
 */
using System.Numerics;
using RoomEscape.Host.Text;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Host.Tests.Text;

public class TextLayoutTests
{
    /// <summary>Every character is 10 pixels wide, so widths in the cases below are character counts × 10.</summary>
    private static float Advance(int codepoint) => 10;

    private static List<(string Text, float Width)> Wrap(string text, float maxWidth)
    {
        // Line starts and lengths count code points, not UTF-16 units, so the text is split into
        // runes first.
        var codepoints = text.EnumerateRunes().Select(r => r.Value).ToArray();
        var lines = new List<TextLine>();
        TextLayout.Wrap(codepoints, maxWidth, Advance, lines);
        return lines.Select(l => (string.Concat(codepoints.Skip(l.Start).Take(l.Length).Select(char.ConvertFromUtf32)), l.Width)).ToList();
    }

    /// <summary>
    /// In "ab    cd" the spaces hang past the limit, since only "ab" counts towards 30. In "あいう。えお"
    /// three characters fit, but "。" should not start a line, so "う" moves down with it. "ちょっと" has
    /// no good break within 20, because neither small kana should start a line, so it is cut at the
    /// limit like an overlong word.
    /// </summary>
    [Theory]
    [InlineData("hello world", 1000, new[] { "hello world" })]
    [InlineData("hello world", float.PositiveInfinity, new[] { "hello world" })]
    [InlineData("hello world", 70, new[] { "hello ", "world" })]
    [InlineData("hello world", 110, new[] { "hello world" })]
    [InlineData("ab    cd", 30, new[] { "ab    ", "cd" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("a\nb", float.PositiveInfinity, new[] { "a", "b" })]
    [InlineData("a\r\nb", float.PositiveInfinity, new[] { "a", "b" })]
    [InlineData("a\n\nb", float.PositiveInfinity, new[] { "a", "", "b" })]
    [InlineData("", 100, new[] { "" })]
    [InlineData("あいうえお", 30, new[] { "あいう", "えお" })]
    [InlineData("あいう。えお", 30, new[] { "あい", "う。え", "お" })]
    [InlineData("あ「いう」え", 20, new[] { "あ", "「い", "う」", "え" })]
    [InlineData("ちょっと", 20, new[] { "ちょ", "っと" })]
    [InlineData("Tap 扉 now", 50, new[] { "Tap 扉 ", "now" })]
    [InlineData("abcあいう", 40, new[] { "abcあ", "いう" })]
    [InlineData("x", 5, new[] { "x" })]
    public void Lines_break_at_spaces_between_japanese_characters_and_inside_overlong_words(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Wrap(text, maxWidth).Select(l => l.Text));
    }

    [Fact]
    public void A_lines_width_leaves_out_its_trailing_spaces()
    {
        var lines = Wrap("hello   world  ", 70);
        // Each line counts five letters, 5 × 10 = 50; the three spaces at the break and the two at
        // the end add nothing.
        Assert.Equal([50f, 50f], lines.Select(l => l.Width));
    }

    [Fact]
    public void No_line_but_a_single_character_is_wider_than_the_limit()
    {
        var text = "喫茶店に閉じ込められた！扉を開けるには、店内に隠された「手がかり」を集めて謎を解こう。The quick brown fox jumps over the lazy dog.";
        foreach (var width in new[] { 10f, 25f, 60f, 95f, 200f })
        {
            var lines = Wrap(text, width);
            Assert.All(lines, l => Assert.True(l.Width <= Math.Max(width, 10), $"\"{l.Text}\" is {l.Width} px at {width}"));
            // Spaces are removed on both sides, so this compares the other characters, which must
            // all survive in order.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines.Select(l => l.Text)).Replace(" ", ""));
            if (width >= 20)
            {
                // With room for two characters, closing punctuation never has to start a line.
                Assert.DoesNotContain(lines.Skip(1), l => l.Text.StartsWith('。') || l.Text.StartsWith('、') || l.Text.StartsWith('」'));
            }
        }
    }

    // A 300 × 100 rectangle at (100, 200); two lines 60 wide, 20 tall, 25 apart: the block is 45 tall.
    [Theory]
    [InlineData(TextAlignment.TopLeft, 100, 225)]
    [InlineData(TextAlignment.Top, 220, 225)]
    [InlineData(TextAlignment.TopRight, 340, 225)]
    [InlineData(TextAlignment.Left, 100, 252.5f)]
    [InlineData(TextAlignment.Center, 220, 252.5f)]
    [InlineData(TextAlignment.Right, 340, 252.5f)]
    [InlineData(TextAlignment.BottomLeft, 100, 280)]
    [InlineData(TextAlignment.Bottom, 220, 280)]
    [InlineData(TextAlignment.BottomRight, 340, 280)]
    public void The_second_line_sits_where_the_alignment_puts_it(TextAlignment alignment, float x, float y)
    {
        // The block starts at y 200 for top, 200 + (100 - 45) / 2 = 227.5 for middle and 300 - 45
        // = 255 for bottom; line index 1 adds 25. Across, 300 - 60 leaves 240 free: none, half or
        // all of it is added to 100.
        var origin = TextLayout.LineOrigin(alignment, new ScreenRect(100, 200, 300, 100), 60, 1, 2, 20, 25);
        Assert.Equal(new Vector2(x, y), origin);
    }
}
