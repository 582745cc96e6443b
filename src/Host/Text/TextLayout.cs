using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Host.Text;

/// <summary>
/// Breaks text into lines and places them in a rectangle. Lines end at "\n" and, when a width is given, where the
/// next character would cross it: after a space, or between characters where either is Japanese (kana, kanji,
/// full-width forms), except before closing punctuation and small kana and after opening brackets. A word wider
/// than the line is cut between characters. Spaces at the end of a line hang past the width. Widths are in pixels
/// as the advance function gives them.
/// </summary>
public static class TextLayout
{
    private const string NoLineStart = "、。，．・：；？！゛゜ヽヾゝゞ々ー）］｝」』】〕〉》’”ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…‥〜),.!?:;]}%";
    private const string NoLineEnd = "（［｛「『【〔〈《‘“([{";

    /// <summary>Breaks <paramref name="text"/> (codepoints) into <paramref name="lines"/>, which is cleared first; <paramref name="maxWidth"/> infinite only breaks at "\n".</summary>
    public static void Wrap(ReadOnlySpan<int> text, float maxWidth, Func<int, float> advance, List<TextLine> lines)
    {
        lines.Clear();
        var paragraphStart = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                var end = i > paragraphStart && text[i - 1] == '\r' ? i - 1 : i;
                WrapParagraph(text, paragraphStart, end, maxWidth, advance, lines);
                paragraphStart = i + 1;
            }
        }
    }

    private static void WrapParagraph(ReadOnlySpan<int> text, int start, int end, float maxWidth, Func<int, float> advance, List<TextLine> lines)
    {
        var lineStart = start;
        var width = 0f;
        var breakAt = -1;
        var widthAtBreak = 0f;
        var i = start;
        while (i < end)
        {
            var c = text[i];
            if (i > lineStart && CanBreakBefore(text, i))
            {
                breakAt = i;
                widthAtBreak = TrimmedWidth(text, lineStart, i, width, advance);
            }

            var next = width + advance(c);
            if (next > maxWidth && i > lineStart && !IsSpace(c))
            {
                if (breakAt > lineStart)
                {
                    lines.Add(new TextLine(lineStart, breakAt - lineStart, widthAtBreak));
                    lineStart = breakAt;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, TrimmedWidth(text, lineStart, i, width, advance)));
                    lineStart = i;
                }

                // Lay out the rest of the line again from its new start.
                i = lineStart;
                width = 0;
                breakAt = -1;
                continue;
            }

            width = next;
            i++;
        }

        lines.Add(new TextLine(lineStart, end - lineStart, TrimmedWidth(text, lineStart, end, width, advance)));
    }

    private static float TrimmedWidth(ReadOnlySpan<int> text, int start, int end, float width, Func<int, float> advance)
    {
        for (var k = end - 1; k >= start && IsSpace(text[k]); k--)
        {
            width -= advance(text[k]);
        }

        return MathF.Max(0, width);
    }

    private static bool CanBreakBefore(ReadOnlySpan<int> text, int i)
    {
        var prev = text[i - 1];
        var cur = text[i];
        if (IsSpace(cur))
        {
            return false;
        }

        if (IsSpace(prev))
        {
            return true;
        }

        if (!IsJapanese(prev) && !IsJapanese(cur))
        {
            return false;
        }

        return !Contains(NoLineStart, cur) && !Contains(NoLineEnd, prev);
    }

    private static bool Contains(string set, int c) => c <= 0xFFFF && set.Contains((char)c);

    /// <summary>True for the spaces a line may break after (ASCII space, tab, ideographic space).</summary>
    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    /// <summary>True for kana, kanji, Japanese punctuation and full-width forms: text that may break between any two characters.</summary>
    public static bool IsJapanese(int c) =>
        c is >= 0x3000 and <= 0x30FF
        or >= 0x31F0 and <= 0x31FF
        or >= 0x3400 and <= 0x4DBF
        or >= 0x4E00 and <= 0x9FFF
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFF00 and <= 0xFFEF;

    /// <summary>
    /// The top-left corner of line <paramref name="index"/> of <paramref name="count"/> in <paramref name="rect"/>
    /// (pixels, y down): lines are <paramref name="lineAdvance"/> apart and <paramref name="lineHeight"/> tall, the
    /// block sits at the top, middle or bottom and each line at the left, centre or right, as the alignment says.
    /// </summary>
    public static Vector2 LineOrigin(TextAlignment alignment, ScreenRect rect, float lineWidth, int index, int count, float lineHeight, float lineAdvance)
    {
        var (column, row) = alignment switch
        {
            TextAlignment.TopLeft => (0, 0),
            TextAlignment.Top => (1, 0),
            TextAlignment.TopRight => (2, 0),
            TextAlignment.Left => (0, 1),
            TextAlignment.Center => (1, 1),
            TextAlignment.Right => (2, 1),
            TextAlignment.BottomLeft => (0, 2),
            TextAlignment.Bottom => (1, 2),
            TextAlignment.BottomRight => (2, 2),
            _ => (1, 1),
        };

        var block = count <= 0 ? 0 : (count - 1) * lineAdvance + lineHeight;
        var top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - block) / 2,
            _ => rect.Bottom - block,
        };
        var x = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - lineWidth) / 2,
            _ => rect.Right - lineWidth,
        };
        return new Vector2(x, top + index * lineAdvance);
    }
}
