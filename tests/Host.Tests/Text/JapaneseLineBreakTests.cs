using RoomEscape.Engine.Localization;
using RoomEscape.Host.Text;

namespace RoomEscape.Host.Tests.Text;

/// <summary>Japanese breaks between any two characters but keeps closing marks, the long-vowel mark and small kana off a line's start and opening brackets off its end.</summary>
public sealed class JapaneseLineBreakTests
{
    private const string NoStart = "、。，．・：；？！」』）］】〕ーぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…";
    private const string NoEnd = "「『（［【〔";

    /// <summary>Sentences and line widths (in characters) where a naive break would put a forbidden mark at a line's edge.</summary>
    public static TheoryData<string, int> Sentences => new()
    {
        { "入口のドアの札を読みましょう。「OPEN 10:30」とあります。", 14 },
        { "ネコの吹き出しの絵を覚えていますか？カウンターのネコがそのコーヒーを欲しがっています。", 8 },
        { "ピアノのふたが開きました。中から真ちゅうのおもりを取りましょう。", 12 },
        { "アイテムからコーヒーを選び、カウンターのネコをタップします（吹き出しが開いていたら）。", 9 },
        { "しばらくお待ちください…", 11 },
        { "ちょっと待って、キャッシュレジスター。", 4 },
        { "答えは「3、1、5」です。", 3 },
    };

    [Theory]
    [MemberData(nameof(Sentences))]
    public void No_line_starts_or_ends_with_a_forbidden_mark_and_no_character_is_lost(string sentence, int widthInCharacters)
    {
        var codepoints = sentence.EnumerateRunes().Select(r => r.Value).ToArray();
        var lines = new List<TextLine>();
        TextLayout.Wrap(codepoints, widthInCharacters, c => c < 0x80 ? 0.5f : 1f, lines);

        Assert.True(lines.Count > 1, "the sentence should need more than one line");
        Assert.Equal(sentence, string.Concat(lines.Select(l => Slice(codepoints, l))));
        foreach (var line in lines.Skip(1))
        {
            Assert.DoesNotContain(char.ConvertFromUtf32(codepoints[line.Start]), NoStart);
        }

        foreach (var line in lines.SkipLast(1))
        {
            Assert.DoesNotContain(char.ConvertFromUtf32(codepoints[line.Start + line.Length - 1]), NoEnd);
        }
    }

    [Fact]
    public void Every_Japanese_text_of_the_tables_breaks_by_the_rules_in_a_narrow_box()
    {
        var lines = new List<TextLine>();
        foreach (var key in Localizer.Keys())
        {
            var codepoints = (Localizer.OwnText("ja", key) ?? string.Empty).EnumerateRunes().Select(r => r.Value).ToArray();
            TextLayout.Wrap(codepoints, 7, c => c < 0x80 ? 0.5f : 1f, lines);
            for (var i = 1; i < lines.Count; i++)
            {
                var first = codepoints[lines[i].Start];
                if (codepoints[lines[i].Start - 1] == '\n')
                {
                    // A paragraph's own start, after a written line break.
                    continue;
                }

                Assert.False(NoStart.Contains(char.ConvertFromUtf32(first), StringComparison.Ordinal), $"{key}: a line starts with {char.ConvertFromUtf32(first)}");
            }
        }
    }

    private static string Slice(int[] codepoints, TextLine line) =>
        string.Concat(codepoints.Skip(line.Start).Take(line.Length).Select(char.ConvertFromUtf32));
}
