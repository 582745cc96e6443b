/*
 * Checks the text tables against each other and against the source code, and the Localizer that
 * serves them. The table tests walk Localizer.Keys and read each language's own text, so a gap
 * cannot hide behind another language's text. The usage test scans the C# sources under src for
 * quoted keys and compares both sets. One test drives a Localizer instance through language
 * switches and a missing key.
 */
using System.Text.RegularExpressions;
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Tests.Localization;

/// <summary>The text tables: every language has every key, placeholders agree, every key is used by the code and every key the code names exists.</summary>
public sealed partial class TextTableTests
{
    /// <summary>
    /// Without a repository root this initialiser throws, and the tests of the class fail with it.
    /// </summary>
    private static readonly string SourceRoot = Path.Combine(RepositoryPaths.FindRoot() ?? throw new InvalidOperationException("no repository root"), "src");

    // A quoted text key as the code writes it: an area or room prefix, then dot-separated parts.
    [GeneratedRegex("\"((?:Language|Title|Loading|HowToPlay|Settings|ItemPanel|Hint|Ads|Home|Feedback|Game\\d+)\\.[A-Z][A-Za-z0-9_.]*)\"")]
    private static partial Regex KeyLiteral();

    /// <summary>
    /// Captures the index alone, so {0} and {0:N1} count as the same placeholder.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();

    [Fact]
    public void Japanese_is_found_and_English_comes_first()
    {
        Assert.Equal("en", Localizer.Languages[0]);
        Assert.Contains("ja", Localizer.Languages);
        Assert.Equal("日本語", Localizer.NativeName("ja"));
        Assert.Equal("English", Localizer.NativeName("en"));
    }

    [Fact]
    public void Every_language_has_every_key_with_the_same_placeholders_and_nothing_else()
    {
        var keys = Localizer.Keys().ToHashSet();
        foreach (var language in Localizer.Languages.Skip(1))
        {
            foreach (var key in keys)
            {
                var own = Localizer.OwnText(language, key);
                Assert.False(string.IsNullOrWhiteSpace(own), $"{language} has no text for {key}");
                Assert.Equal(Placeholders(Localizer.OwnText("en", key)!), Placeholders(own!));
            }
        }
    }

    [Fact]
    public void Every_key_is_used_in_the_code_and_every_key_the_code_names_exists()
    {
        var keys = Localizer.Keys().ToHashSet();
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(SourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj can hold generated C# files, whose literals must not count as
            // use of a key.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }

            // The match is purely textual: a quoted key in a comment counts too, while a key put
            // together at run time does not, so each key has to appear whole somewhere.
            foreach (Match m in KeyLiteral().Matches(File.ReadAllText(file)))
            {
                used.Add(m.Groups[1].Value);
            }
        }

        // The language's own name is read by its key constant.
        used.Add(Localizer.LanguageNameKey);
        // First the keys that no source names, then the names that have no text; sorting keeps the
        // failure message stable.
        Assert.Empty(keys.Except(used).Order());
        Assert.Empty(used.Except(keys).Order());
    }

    [Fact]
    public void A_switch_changes_every_text_and_a_missing_key_shows_itself_once_logged()
    {
        var log = new Log();
        var localizer = new Localizer(log);
        var changes = 0;
        localizer.LanguageChanged += () => changes++;
        Assert.Equal("New Game", localizer.Get("Title.NewGame"));
        Assert.True(localizer.SetLanguage("ja"));
        Assert.Equal("はじめから", localizer.Get("Title.NewGame"));
        Assert.Equal("あと3秒で閉じられます…", localizer.Format("Ads.CloseIn", 3));
        // Choosing the current language or an unknown one returns false, keeps ja and raises no
        // event, which is why the count stays at 1.
        Assert.False(localizer.SetLanguage("ja"));
        Assert.False(localizer.SetLanguage("xx"));
        Assert.Equal("ja", localizer.Language);
        Assert.Equal(1, changes);
        Assert.Equal("No.Such.Key", localizer.Get("No.Such.Key"));
        Assert.Equal("No.Such.Key", localizer.Get("No.Such.Key"));
        Assert.Single(log.Lines, l => l.Contains("No.Such.Key", StringComparison.Ordinal));
    }

    [Fact]
    public void The_Japanese_table_uses_full_width_punctuation()
    {
        // The advertisement errors keep their exact wording, ASCII stops included.
        var exact = new HashSet<string> { "Ads.Error.StillLoading", "Ads.Error.LoadFailed" };
        foreach (var key in Localizer.Keys().Where(k => !exact.Contains(k)))
        {
            var text = Localizer.OwnText("ja", key)!;
            if (text.Any(TextIsJapanese))
            {
                // Catches an ASCII mark directly after a Japanese character. Texts with no
                // Japanese at all are skipped, as are ASCII marks that follow Latin letters or
                // digits.
                Assert.DoesNotMatch(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}][,.!?:;()]", text);
            }
        }
    }

    [Fact]
    public void The_English_table_has_no_Japanese_text()
    {
        Assert.Empty(Localizer.Keys().Where(k => Localizer.OwnText("en", k)!.Any(TextIsJapanese)).Order());
    }

    /// <summary>
    /// The ranges cover hiragana with katakana, and the common ideographs. Marks such as U+3002 or
    /// U+FF01 lie outside both, so punctuation alone does not make a text Japanese.
    /// </summary>
    private static bool TextIsJapanese(char c) => c is >= '\u3040' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF';

    /// <summary>
    /// Sorted, because a translation may put its placeholders in another order; repeats are kept
    /// and must match in number.
    /// </summary>
    private static string[] Placeholders(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[1].Value).Order().ToArray();
}
