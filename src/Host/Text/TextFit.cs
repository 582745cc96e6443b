namespace RoomEscape.Host.Text;

/// <summary>
/// The size text is drawn at in a box: the wanted size when it fits, else the largest size down to the floor at
/// which its lines (laid out by <see cref="TextLayout"/>, baselines <paramref name="lineSpacing"/> sizes apart) fit
/// the box's height and no word is cut; the floor when none does. Sizes are tried in steps of 2 % of the wanted size.
/// </summary>
public static class TextFit
{
    /// <summary>The size to draw <paramref name="text"/> (codepoints) at; <paramref name="unitAdvance"/> gives a codepoint's advance at size 1.</summary>
    /// <param name="boxWidth">The box's width in pixels; infinite for text that is not wrapped.</param>
    public static float Size(ReadOnlySpan<int> text, float size, float floor, float boxWidth, float boxHeight, float lineSpacing, Func<int, float> unitAdvance, List<TextLine> scratch)
    {
        if (!(floor < size) || text.IsEmpty)
        {
            return size;
        }

        var step = size * 0.02f;
        for (var s = size; s > floor; s -= step)
        {
            if (Fits(text, s, boxWidth, boxHeight, lineSpacing, unitAdvance, scratch))
            {
                return s;
            }
        }

        return floor;
    }

    /// <summary>True when <paramref name="text"/> at <paramref name="size"/> fits the box with no word cut.</summary>
    public static bool Fits(ReadOnlySpan<int> text, float size, float boxWidth, float boxHeight, float lineSpacing, Func<int, float> unitAdvance, List<TextLine> scratch)
    {
        var wrapWidth = float.IsFinite(boxWidth) ? boxWidth : float.PositiveInfinity;
        TextLayout.Wrap(text, wrapWidth, cp => unitAdvance(cp) * size, scratch);
        var height = scratch.Count == 0 ? 0 : size + (scratch.Count - 1) * size * lineSpacing;
        if (height > boxHeight + 0.5f)
        {
            return false;
        }

        foreach (var line in scratch)
        {
            if (line.Width > boxWidth + 0.5f || CutsWord(text, line))
            {
                return false;
            }
        }

        return true;
    }

    // A line that ends between two letters of a word where no break is allowed: the layout had to cut the word.
    private static bool CutsWord(ReadOnlySpan<int> text, TextLine line)
    {
        var end = line.Start + line.Length;
        if (line.Length == 0 || end >= text.Length)
        {
            return false;
        }

        var last = text[end - 1];
        var next = text[end];
        return next != '\n' && last != '\n' && !TextLayout.IsSpace(last) && !TextLayout.IsSpace(next)
            && !TextLayout.IsJapanese(last) && !TextLayout.IsJapanese(next);
    }
}
